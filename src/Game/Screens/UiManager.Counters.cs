namespace Steplings;

// The displays along the top of the screen. The two counters are no screens, and never count as open.
internal sealed partial class UiManager
{
    private GemGroup? gemGroup;
    private KeyGroup? keyGroup;

    /// <summary>Finds the gem and key counters, starts them afresh and hides them.</summary>
    private void InitCounters()
    {
        Object.Child("Canvas/Inventory").SetActive(true);
        Object.Child("Canvas/InventoryEffects").SetActive(true);
        (gemGroup, keyGroup) = (Get<GemGroup>(), Get<KeyGroup>());
        gemGroup?.Init();
        keyGroup?.Init();
        HideGems();
        HideKeys();
    }

    private void ShowGems() => gemGroup?.Show();

    /// <summary>Leaves a counter that is showing alone, so that a count which is being held back stays so.</summary>
    private void ShowGemsIfHidden()
    {
        if (gemGroup?.IsShowing() == false)
            ShowGems();
    }

    private void HideGems() => gemGroup?.Hide();

    private void ShowKeys() => keyGroup?.Show();

    private void HideKeys() => keyGroup?.Hide();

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
