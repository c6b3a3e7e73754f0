namespace Halvorn.Engine;

/// <summary>
/// Makes objects that exist only to be copied. They are in no scene, and none of their hooks ever runs.
/// </summary>
public static class Template
{
    /// <summary>
    /// Makes a root of that name and lets the builder fill it; use it through
    /// <see cref="SceneObject.Copy(SceneObject?)"/>.
    /// </summary>
    public static SceneObject Create(string name, Action<SceneObject> build)
    {
        var root = new SceneObject(name, null, isHeldBack: true);
        Runtime.Current.Graph.BuildHeldBack(() => build(root));
        return root;
    }
}
