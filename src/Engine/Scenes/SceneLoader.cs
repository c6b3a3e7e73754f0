namespace Halvorn.Engine;

/// <summary>Builds scenes and swaps them in between frames.</summary>
internal sealed class SceneLoader
{
    private readonly Dictionary<string, Action> builders = [];
    private SceneLoad? pending;

    public string ActiveName { get; private set; } = "";

    public void Register(string name, Action build) => builders[name] = build;

    public SceneLoad Begin(string name, bool holdBack)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

        return pending = new SceneLoad(name, holdBack);
    }

    /// <summary>An exception from a builder is not caught: there is no going on without the scene.</summary>
    /// <returns>Whether a scene was swapped in.</returns>
    public bool Advance()
    {
        if (pending is not { } load)
            return false;

        var graph = Runtime.Current.Graph;
        load.Roots ??= [.. graph.BuildHeldBack(builders[load.Name])];
        if (load.IsHeldBack)
            return false;

        pending = null;
        graph.DestroyRoots(includingKept: false);
        graph.TearDownDestroyed();
        ActiveName = load.Name;
        graph.Release(load.Roots);
        return load.IsDone = true;
    }
}
