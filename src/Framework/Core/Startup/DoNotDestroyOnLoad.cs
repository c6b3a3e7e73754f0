namespace Halvorn.Framework;

/// <summary>Makes its object a root that outlives the scene, as the managers' objects must.</summary>
public sealed class DoNotDestroyOnLoad : Component
{
    protected override void Created()
    {
        Object.SetParent(null);
        Object.SurvivesSceneLoads = true;
    }
}
