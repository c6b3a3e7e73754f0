namespace Halvorn.Framework;

// A change of series before the player's eyes: the rows go one after another and come back with the new missions.
public sealed partial class DailyMissionsMenu
{
    private const float ROW_INTERVAL = 0.1f;
    private const float EMPTY_PAUSE = 0.2f;
    private const float SETTLE_PAUSE = 0.5f;

    private bool resetting;

    private SceneObject resetButton => Object.Child("ResetButton");

    private CanvasGroup resetGroup => resetButton.Get<CanvasGroup>();

    public void OnResetPressed()
    {
        if (resetting)
            return;

        AdManager.instance.ShowRewardedAd("daily-missions-skip-all", () =>
        {
            // Here as well as in the animation, which the player may leave.
            manager.ResetMissions(ad: true);
            if (IsOpen)
                StartRoutine(ReshowMissions(ad: true));
        });
    }

    /// <summary>Plays on each element in turn, a row interval apart; the last is not waited for.</summary>
    private static IEnumerator<Wait> OneAfterAnother(List<AnimatedUiElement> elements, Action<AnimatedUiElement> play)
    {
        foreach (var (index, element) in elements.Index())
        {
            if (index > 0)
                yield return Wait.RealSeconds(ROW_INTERVAL);
            play(element);
        }
    }

    public IEnumerator<Wait> WaitForReady()
    {
        while (true)
        {
            yield return Wait.Until(() => manager.IsReady() && !resetting);
            yield return Wait.For(ReshowMissions(ad: false));
        }
    }

    public IEnumerator<Wait> ReshowMissions(bool ad)
    {
        bool refresh = !ad || items[^1].GetState() == DailyMissionItem.State.COLLECTED;
        var normalRows = items.SkipLast(1).Reverse().Select(row => row.Object);
        List<SceneObject> changing = refresh ? [timeGroup, items[^1].Object, .. normalRows] : [.. normalRows];
        var elements = changing.ConvertAll(element => element.Get<AnimatedUiElement>());

        SetResetting(true);
        Ui.PlayDisappearAnimation(resetButton);
        yield return Wait.For(OneAfterAnother(elements, element => element.Disappear(force: true)));
        yield return Wait.RealSeconds(EMPTY_PAUSE);

        manager.ResetMissions(ad);
        InitParts();
        InitRewards(refresh);
        yield return Wait.For(OneAfterAnother(elements, element => element.Appear(force: true)));
        manager.OnSeenMissions();
        yield return Wait.RealSeconds(SETTLE_PAUSE);

        Ui.PlayAppearAnimation(resetButton);
        SetResetting(false);
    }

    /// <summary>The rows are barred too: for a moment they show missions that have been replaced.</summary>
    private void SetResetting(bool value)
    {
        resetting = value;
        resetGroup.IsInteractable = !value;
        Object.Get<CanvasGroup>("Missions").IsInteractable = !value;
    }
}
