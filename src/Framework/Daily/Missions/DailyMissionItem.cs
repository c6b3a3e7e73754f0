/*
 * Shows one mission of the series and turns presses into claims or adverts. Fill comes first,
 * since the other steps work on the index and mission it stores. After that, MissionProgress
 * events pass through FollowProgress to ShowProgress, which moves the row to COMPLETED once the
 * target is reached. Claim moves it to COLLECTED, has the manager save that and leaves the payment
 * to the menu above. SetState stores each new state and redraws the buttons for it.
 */
namespace Halvorn.Framework;

/// <summary>
/// The row of one mission. A normal mission is claimed for free and an advert completes it; the special one is claimed
/// with an advert.
/// </summary>
public sealed partial class DailyMissionItem : Component
{
    private const float FILL_DURATION = 0.3f;
    private const float SKIN_SHRINK_DURATION = 0.5f;

    private int index;
    private IDailyMission? mission;
    private State currentState;

    private static DailyMissionsManager manager => Daily.instance.DailyMissions;

    private bool special => index == manager.GetSpecialMissionIndex();

    private CanvasGroup progressBar => Object.Get<CanvasGroup>("ProgressBar");

    private Image progressBarFill => Object.Get<Image>("ProgressBar/Base/FillParent/Fill");

    private Label progressBarText => Object.Get<Label>("ProgressBar/Text");

    private CanvasGroup description => Object.Get<CanvasGroup>("Description");

    private CanvasGroup overlay => Object.Get<CanvasGroup>("Overlay");

    private CanvasGroup claimButton => Object.Get<CanvasGroup>("ClaimButton");

    private CanvasGroup adButton => Object.Get<CanvasGroup>("AdButton");

    private void Fill(int missionIndex)
    {
        (index, mission) = (missionIndex, manager.GetMissionByIndex(missionIndex));
        Ui.MakeVisible(progressBar);
        Ui.MakeVisible(description);
        Ui.MakeInvisible(overlay);
        Ui.MakeInvisible(claimButton);
        Ui.MakeInvisible(adButton);

        Object.Child("Prize/Gem").SetActive(!(special && mission.RewardCollected));
        Object.Get<Label>("Prize/Count").Text = $"+{mission.GetReward(manager.Config.GemCountBase)}";
        description.Object.Get<Label>().Text = mission.GetDescription();

        // Collected is tested first, because such a mission can still count as completed. SetState
        // needs the index from above to tell whether the row is special.
        SetState(mission.RewardCollected ? State.COLLECTED : mission.IsCompleted ? State.COMPLETED : State.IN_PROGRESS);
        ShowProgress(immediate: true);
    }

    private void Claim()
    {
        // A second press finds COLLECTED and pays nothing. The check also runs when an advert
        // ends, as the state may have changed meanwhile.
        if (mission is null || currentState != State.COMPLETED)
            return;

        SetState(State.COLLECTED);
        manager.SetMissionRewardCollected(mission);
        Object.FindAbove<DailyMissionsMenu>()?.OnRewardClaimed(index);
    }

    /// <summary>
    /// The skip keeps the mission it was offered for, so a row filled anew during the advert does
    /// not get its new mission completed. SetProgress raises MissionProgress, which then brings up
    /// the claim button.
    /// </summary>
    private void WatchAdvert()
    {
        if (special && currentState == State.COMPLETED)
            AdManager.instance.ShowRewardedAd("daily-missions-claim", Claim);
        else if (!special && currentState == State.IN_PROGRESS && mission is { } skipped)
            AdManager.instance.ShowRewardedAd("daily-missions-skip-single", () => skipped.SetProgress(skipped.Target));
    }

    protected override void BeforeFirstFrame() =>
        EventManager.AddListener<Events.Daily.Missions.MissionProgress>(this, FollowProgress);

    private static void Switch(CanvasGroup button, bool isShown)
    {
        if (isShown)
            Ui.Show(button);
        else if (button.Object.IsActiveSelf)
            Ui.Hide(button);
    }

    private static void Fade(CanvasGroup group, bool isShown)
    {
        if (isShown)
            Ui.FadeIn(group);
        else
            Ui.FadeOut(group);
    }

    private void FollowProgress()
    {
        // A row out of sight is set up afresh when it is next shown.
        if (IsLive)
            ShowProgress(immediate: false);
    }

    private void ShowProgress(bool immediate)
    {
        if (mission is not { } shown)
            return;

        // The cast comes before the division: 1 of 3 gives 0.33, where whole numbers would give 0.
        float share = (float)shown.Progress / shown.Target;
        Tween.KillAll(progressBarFill);
        if (immediate)
            progressBarFill.FillAmount = share;
        else
            progressBarFill.TweenFill(share, FILL_DURATION).InRealTime();

        // Saved progress reaches the mission unclamped, so 7 of 5 is shown as 5/5.
        progressBarText.Text = $"{Math.Min(shown.Progress, shown.Target)}/{shown.Target}";
        // Only a row in progress moves on, so later events cannot make a collected one claimable
        // again.
        if (currentState == State.IN_PROGRESS && shown.IsCompleted)
            SetState(State.COMPLETED);
    }

    private void SetState(State state)
    {
        currentState = state;
        Object.Child("CheckMark").SetActive(state == State.COLLECTED);
        if (state == State.COLLECTED)
            Ui.FadeIn(overlay);
        else
            Ui.MakeInvisible(overlay);

        if (special)
            ShowSpecialState();
        else
            ShowNormalState();
    }

    private void ShowNormalState()
    {
        Switch(claimButton, currentState == State.COMPLETED);
        if (currentState == State.IN_PROGRESS)
            Ui.Show(adButton);
        else
            Ui.MakeInvisible(adButton);
    }

    /// <summary>The special row's button takes the place of its bar and description.</summary>
    private void ShowSpecialState()
    {
        // COLLECTED is not claimable either, so the bar and description fade back in after the
        // claim.
        bool isClaimable = currentState == State.COMPLETED;
        Switch(adButton, isClaimable);
        Fade(progressBar, !isClaimable);
        Fade(description, !isClaimable);
        // The pattern needs a first child, as the holder is empty when the special mission pays
        // gems.
        if (currentState == State.COLLECTED && Object.Child("Skin/Item").Children is [var model, ..])
            model.TweenScale(0, SKIN_SHRINK_DURATION).Eased(Ease.InOutQuad).InRealTime();
    }
}
