namespace Steplings;

/// <summary>The gem inside a block of a bonus level.</summary>
public sealed class GemController : ReusableObject
{
    private SceneObject collectEffect = null!;
    private SceneObject auraEffect = null!;

    /// <summary>Pays one gem, at every call.</summary>
    public void OnCollect()
    {
        EventManager.Call(new Events.Progression.AddItem(BasicItems.GEM, 1));
        collectEffect.SetActive(true);
        auraEffect.SetActive(false);
    }

    protected override void Created()
    {
        Object.Child("Model").SetActive(true);
        collectEffect = Object.Child("CollectEffect");
        collectEffect.SetActive(false);
        auraEffect = Object.Child("Model/Aura");
    }
}
