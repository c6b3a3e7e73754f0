namespace Halvorn.Engine;

/// <summary>Templates, materials and configuration by path. Each is made at its first use and kept for the run.</summary>
public static class Resources
{
    private static readonly RuntimeLocal<Dictionary<string, Lazy<object>>> entries = new(() => []);

    public static void Register(string path, Func<object> create) =>
        entries.Value[path] = new Lazy<object>(create, LazyThreadSafetyMode.None);

    /// <summary>The resource at a path, or null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => entries.Value.GetValueOrDefault(path)?.Value as T;

    /// <summary>A resource that must have been registered.</summary>
    public static T Get<T>(string path)
        where T : class => Load<T>(path) ?? throw new InvalidOperationException($"No {typeof(T).Name} at \"{path}\".");
}
