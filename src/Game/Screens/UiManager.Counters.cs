namespace Steplings;

// The displays along the top of the screen. The two counters are no screens, and never count as open.
internal sealed partial class UiManager
{
    private GemGroup gemGroup = null!;
    private KeyGroup keyGroup = null!;

    /// <summary>Finds the gem and key counters, starts them afresh and hides them.</summary>
    private void InitCounters()
    {
        var inventory = Object.Child("Canvas/Inventory");
        inventory.SetActive(true);
        Object.Child("Canvas/InventoryEffects").SetActive(true);
        (gemGroup, keyGroup) = (inventory.Get<GemGroup>("Gems"), inventory.Get<KeyGroup>("Keys"));
        gemGroup.Init();
        keyGroup.Init();
        gemGroup.Hide();
        keyGroup.Hide();
    }

    private void ShowGemsIfUsed()
    {
        if (config.hasGemGroup)
            gemGroup.Show();
    }

    /// <summary>Leaves a counter that is showing alone, so that a count which is being held back stays so.</summary>
    private void ShowGemsIfHidden()
    {
        if (!gemGroup.IsShowing())
            gemGroup.Show();
    }

    private void ShowKeysIfUsed()
    {
        if (config.hasKeyGroup)
            keyGroup.Show();
    }

    private void HideKeysIfUsed()
    {
        if (config.hasKeyGroup)
            keyGroup.Hide();
    }

    private void ShowProgressBar()
    {
        if (config.hasProgressBar)
            Show<ProgressBar>(animated: false);
    }

    private void ShowScoreGroup()
    {
        if (config.hasScoreGroup)
            Show<ScoreGroup>(animated: false);
    }

    private void HideProgressBar(bool fade = false) => Hide<ProgressBar>(fade, animated: false);

    private void HideScoreGroup(bool fade = false) => Hide<ScoreGroup>(fade, animated: false);
}
