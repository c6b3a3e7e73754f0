namespace Halvorn.Framework;

/// <summary>How types are named in messages and as loading steps.</summary>
public static class TypeNames
{
    private const string FRAMEWORK_NAMESPACE = "Halvorn.Framework.";

    /// <summary>The full name without the framework's or the game's root namespace: "Events.Core.Init".</summary>
    public static string Of(Type type)
    {
        string name = type.FullName ?? type.Name;
        return name.StartsWith(FRAMEWORK_NAMESPACE, StringComparison.Ordinal)
            ? name[FRAMEWORK_NAMESPACE.Length..]
            : name[(name.IndexOf('.') + 1)..];
    }
}
