namespace Steplings;

/// <summary>
/// The banner that announces a bonus level as it starts, and leaves by itself unless the level ends first.
/// </summary>
internal sealed class BonusLevelIndicator(UiManager screens)
{
    private const float BONUS_INDICATOR_DELAY = 0.2f;
    private const float BONUS_INDICATOR_DURATION = 2;

    private bool bonusLevelIndicatorDisappeared;

    public IEnumerator<Wait> Announce()
    {
        bonusLevelIndicatorDisappeared = false;
        yield return Wait.RealSeconds(BONUS_INDICATOR_DELAY);
        screens.Show<BonusLevelGroup>();
        yield return Wait.RealSeconds(BONUS_INDICATOR_DURATION);
        Hide(animated: true);
    }

    public void Hide(bool animated)
    {
        if (!bonusLevelIndicatorDisappeared)
            screens.Hide<BonusLevelGroup>(animated: animated);
        bonusLevelIndicatorDisappeared = true;
    }
}
