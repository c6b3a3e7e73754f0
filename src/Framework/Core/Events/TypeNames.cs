namespace Halvorn.Framework;

/// <summary>How types are named in messages and as loading steps.</summary>
public static class TypeNames
{
    private const string ROOT_NAMESPACE = "Halvorn.Framework.";

    /// <summary>The full name without the framework's root namespace: "AdManager", "Events.Core.Init".</summary>
    public static string Of(Type type)
    {
        string name = type.FullName ?? type.Name;
        return name.StartsWith(ROOT_NAMESPACE, StringComparison.Ordinal) ? name[ROOT_NAMESPACE.Length..] : name;
    }
}
