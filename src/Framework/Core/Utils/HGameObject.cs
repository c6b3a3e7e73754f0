namespace Halvorn.Framework.Utils;

/// <summary>Operations on scene objects.</summary>
public static class HGameObject
{
    /// <summary>Takes an object from its parent and destroys it; it may be missing or destroyed already.</summary>
    public static void DestroySafe(SceneObject? target) => target?.Destroy();

    public static void SetLayer(SceneObject target, string layerName, bool recursive)
    {
        var layer = Layer.Named(layerName);
        foreach (var affected in recursive ? target.SelfAndDescendants() : [target])
            affected.Layer = layer;
    }

    /// <inheritdoc cref="SceneObject.Path"/>
    public static string GetFullName(SceneObject target) => target.Path;

    /// <summary>Touches the object's own switch only when it has to change.</summary>
    public static void SetActive(SceneObject target, bool active)
    {
        if (target.IsActiveSelf != active)
            target.SetActive(active);
    }
}
