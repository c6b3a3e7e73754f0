namespace Halvorn.Framework;

/// <summary>Makes its object a root that outlives the scene, as the managers' objects must.</summary>
public sealed class DoNotDestroyOnLoad : Component
{
    /// <summary>The names from the root down to an object, each after a "/".</summary>
    public static string GetPath(SceneObject target) => $"/{target.Path}";

    protected override void Created()
    {
        Object.SetParent(null);
        Object.SurvivesSceneLoads = true;
    }
}
