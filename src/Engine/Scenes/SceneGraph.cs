namespace Halvorn.Engine;

/// <summary>The roots of the running scene, and the comings and goings of what hangs below them.</summary>
internal sealed class SceneGraph
{
    private readonly Queue<Component> destroyed = new();
    private readonly Stack<List<Component>> spareLists = new();
    private List<SceneObject>? heldBack;

    public List<SceneObject> Roots { get; } = [];

    /// <summary>Runs a builder; the roots that it makes stay outside the running scene and are returned.</summary>
    public List<SceneObject> BuildHeldBack(Action build)
    {
        var outer = heldBack;
        var built = heldBack = [];
        try
        {
            build();
        }
        finally
        {
            heldBack = outer;
        }

        return [.. built.Distinct().Where(root => root is { Parent: null, IsDestroyed: false })];
    }

    /// <returns>False when the root is held back by a builder at work.</returns>
    public bool AddRoot(SceneObject root)
    {
        (heldBack ?? Roots).Add(root);
        return heldBack is null;
    }

    public void RemoveRoot(SceneObject root) => Roots.Remove(root);

    /// <summary>Lets held-back roots into the scene together: all are created before any is enabled.</summary>
    public void Release(params ReadOnlySpan<SceneObject> roots)
    {
        var affected = BorrowList();
        foreach (var root in roots)
            root.Release(affected);
        AnnounceActivity(affected);
    }

    /// <summary>An empty list for <see cref="AnnounceActivity"/>, which takes it back.</summary>
    public List<Component> BorrowList() => spareLists.TryPop(out var list) ? list : [];

    /// <summary>Calls the hooks of components whose objects have become active or inactive.</summary>
    public void AnnounceActivity(List<Component> affected)
    {
        foreach (var component in affected)
            component.Create();

        foreach (var component in affected)
        {
            component.RefreshLiveness();
            if (!component.Object.IsActive)
                component.StopRoutines();
        }

        affected.Clear();
        spareLists.Push(affected);
    }

    public void Broadcast(Hook hook)
    {
        foreach (var component in Scene.FindAll<Component>())
        {
            if (!component.IsDestroyed)
                component.Call(hook);
        }
    }

    public void DestroyRoots(bool includingKept)
    {
        foreach (var root in Roots.FindAll(root => includingKept || !root.SurvivesSceneLoads))
            root.Destroy();
    }

    public void TearDownLater(Component component) => destroyed.Enqueue(component);

    public void TearDownDestroyed()
    {
        while (destroyed.TryDequeue(out var component))
            component.Call(Hook.Destroyed);
    }
}
