namespace Halvorn.Framework;

/// <summary>Names the loading step of a manager's class as one to wait for.</summary>
public sealed class LoadingDependency(Type type)
{
    public readonly string name = TypeNames.Of(type);
}
