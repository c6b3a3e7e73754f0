namespace Halvorn.Engine;

/// <summary>The running scene, and the scenes that can replace it.</summary>
public static class Scene
{
    /// <summary>The name of the scene loaded last; empty before the first.</summary>
    public static string Name => Runtime.Current.Loader.ActiveName;

    public static IReadOnlyList<SceneObject> Roots => Runtime.Current.Graph.Roots;

    /// <summary>Names a scene. The objects that its builder makes become active together when it is loaded.</summary>
    public static void Register(string name, Action build) => Runtime.Current.Loader.Register(name, build);

    /// <summary>
    /// Starts to replace the scene, which happens at the start of a frame: the next one, unless it is held back.
    /// </summary>
    public static SceneLoad Load(string name, bool holdBack = false) => Runtime.Current.Loader.Begin(name, holdBack);

    /// <summary>The first active object of that name, or at that path below an object, anywhere in the scene.</summary>
    public static SceneObject? FindObject(string path)
    {
        string[] parts = path.Split('/', 2);
        return Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(candidate => candidate.Name == parts[0])
            .Select(candidate => parts.Length == 1 ? candidate : candidate.FindChild(parts[1]))
            .FirstOrDefault(found => found is { IsActive: true });
    }

    /// <summary>The first such component in the scene. Walks the hierarchy, so it is not for every frame.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        SearchedRoots(includeInactive).Select(root => root.FindBelow<T>(includeInactive)).OfType<T>().FirstOrDefault();

    /// <summary>All such components in the scene. Walks the hierarchy, so it is not for every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. SearchedRoots(includeInactive).SelectMany(root => root.FindAllBelow<T>(includeInactive))];

    private static IEnumerable<SceneObject> SearchedRoots(bool includeInactive) =>
        Roots.Where(root => includeInactive || root.IsActive);
}
