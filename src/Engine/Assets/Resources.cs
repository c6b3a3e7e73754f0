namespace Halvorn.Engine;

/// <summary>
/// Templates, materials and configuration by path. Each is made at its first use and kept for the run.
/// </summary>
public static class Resources
{
    private static readonly RuntimeLocal<Dictionary<string, Entry>> entries = new(() => []);

    public static void Register(string path, Func<object> create) => entries.Value[path] = new Entry(create);

    /// <summary>Lets go of a resource, so that its memory can be freed. Its next use makes it anew.</summary>
    public static void Release(string path) => Register(path, entries.Value[path].Create);

    /// <summary>Gives the memory of all garbage back to the system. It takes a frame or two, so hide it.</summary>
    public static void FreeUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);

    /// <summary>The resource at a path, or null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => entries.Value.GetValueOrDefault(path)?.Value as T;

    /// <summary>A resource that must have been registered.</summary>
    public static T Get<T>(string path)
        where T : class => Load<T>(path) ?? throw new InvalidOperationException($"No {typeof(T).Name} at \"{path}\".");

    private sealed class Entry(Func<object> create)
    {
        public Func<object> Create => create;

        public object Value => field ??= create();
    }
}
