namespace Steplings;

/// <summary>
/// The gem and key counters along the top of the screen. They are no screens and never count as open: each level
/// finds them afresh, and the layout decides whether the game shows them at all.
/// </summary>
internal sealed class TopCounters(ScreensConfig config)
{
    private GemGroup gemGroup = null!;
    private KeyGroup keyGroup = null!;

    /// <summary>Finds the counters under the screen manager's canvas, starts them afresh and hides them.</summary>
    public void Init(SceneObject manager)
    {
        var inventory = manager.Child("Canvas/Inventory");
        inventory.SetActive(true);
        manager.Child("Canvas/InventoryEffects").SetActive(true);
        (gemGroup, keyGroup) = (inventory.Get<GemGroup>("Gems"), inventory.Get<KeyGroup>("Keys"));
        gemGroup.Init();
        keyGroup.Init();
        gemGroup.Hide();
        keyGroup.Hide();
    }

    public void ShowGems() => gemGroup.Show();

    public void HideGems() => gemGroup.Hide();

    public void ShowKeys() => keyGroup.Show();

    public void HideKeys() => keyGroup.Hide();

    public void ShowGemsIfUsed()
    {
        if (config.hasGemGroup)
            gemGroup.Show();
    }

    /// <summary>Leaves a counter that is showing alone, so that a count which is being held back stays so.</summary>
    public void ShowGemsIfHidden()
    {
        if (!gemGroup.IsShowing())
            gemGroup.Show();
    }

    public void ShowKeysIfUsed()
    {
        if (config.hasKeyGroup)
            keyGroup.Show();
    }

    public void HideKeysIfUsed()
    {
        if (config.hasKeyGroup)
            keyGroup.Hide();
    }
}
