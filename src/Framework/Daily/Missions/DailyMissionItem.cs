namespace Halvorn.Framework;

/// <summary>
/// The row of one mission. A normal mission is claimed for free and an advert completes it; the special one is claimed
/// with an advert.
/// </summary>
public sealed class DailyMissionItem : Component
{
    private const float FILL_DURATION = 0.3f;
    private const float SKIN_SHRINK_DURATION = 0.5f;

    private int index;
    private IDailyMission? mission;
    private State currentState;

    public enum State
    {
        IN_PROGRESS,
        COMPLETED,
        COLLECTED,
    }

    private static DailyMissionsManager Manager => Daily.instance.DailyMissions;

    private bool IsSpecial => index == Manager.GetSpecialMissionIndex();

    private CanvasGroup ProgressBar => Object.Get<CanvasGroup>("ProgressBar");

    private CanvasGroup Description => Object.Get<CanvasGroup>("Description");

    private CanvasGroup Overlay => Object.Get<CanvasGroup>("Overlay");

    private CanvasGroup ClaimButton => Object.Get<CanvasGroup>("ClaimButton");

    private CanvasGroup AdButton => Object.Get<CanvasGroup>("AdButton");

    public void Init(int missionIndex)
    {
        (index, mission) = (missionIndex, Manager.GetMissionByIndex(missionIndex));
        Ui.MakeVisible(ProgressBar);
        Ui.MakeVisible(Description);
        Ui.MakeInvisible(Overlay);
        Ui.MakeInvisible(ClaimButton);
        Ui.MakeInvisible(AdButton);

        Object.Child("Prize/Gem").SetActive(!(IsSpecial && mission.RewardCollected));
        Object.Get<Label>("Prize/Count").Text = $"+{mission.GetReward(Manager.Config.GemCountBase)}";
        Description.Object.Get<Label>().Text = mission.GetDescription();

        SetState(mission.RewardCollected ? State.COLLECTED : mission.IsCompleted ? State.COMPLETED : State.IN_PROGRESS);
        UpdateProgress(mission, immediate: true);
    }

    public State GetState() => currentState;

    public void OnClaimPressed()
    {
        if (mission is null || currentState != State.COMPLETED)
            return;

        SetState(State.COLLECTED);
        Manager.SetMissionRewardCollected(mission);
        Object.FindAbove<DailyMissionsMenu>()?.OnRewardClaimed(index);
    }

    public void OnAdButtonPressed()
    {
        if (IsSpecial && currentState == State.COMPLETED)
            AdManager.instance.ShowRewardedAd("daily-missions-claim", OnClaimPressed);
        else if (!IsSpecial && currentState == State.IN_PROGRESS && mission is { } skipped)
            AdManager.instance.ShowRewardedAd("daily-missions-skip-single", () => skipped.SetProgress(skipped.Target));
    }

    protected override void BeforeFirstFrame() =>
        EventManager.AddListener<Events.Daily.Missions.MissionProgress>(this, OnMissionProgressed);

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

    private void OnMissionProgressed()
    {
        // A row out of sight is set up afresh when it is next shown.
        if (IsLive && mission is not null)
            UpdateProgress(mission, immediate: false);
    }

    private void UpdateProgress(IDailyMission shown, bool immediate)
    {
        var fill = Object.Get<Image>("ProgressBar/Base/FillParent/Fill");
        float share = (float)shown.Progress / shown.Target;
        Tween.KillAll(fill);
        if (immediate)
            fill.FillAmount = share;
        else
            fill.TweenFill(share, FILL_DURATION).InRealTime();

        Object.Get<Label>("ProgressBar/Text").Text = $"{Math.Min(shown.Progress, shown.Target)}/{shown.Target}";
        if (currentState == State.IN_PROGRESS && shown.IsCompleted)
            SetState(State.COMPLETED);
    }

    private void SetState(State state)
    {
        currentState = state;
        Object.Child("CheckMark").SetActive(state == State.COLLECTED);
        if (state == State.COLLECTED)
            Ui.FadeIn(Overlay);

        if (IsSpecial)
            ShowSpecialState();
        else
            ShowNormalState();
    }

    private void ShowNormalState()
    {
        Switch(ClaimButton, currentState == State.COMPLETED);
        if (currentState == State.IN_PROGRESS)
            Ui.Show(AdButton);
        else
            Ui.MakeInvisible(AdButton);
    }

    /// <summary>The special row's button takes the place of its bar and description.</summary>
    private void ShowSpecialState()
    {
        bool isClaimable = currentState == State.COMPLETED;
        Switch(AdButton, isClaimable);
        Fade(ProgressBar, !isClaimable);
        Fade(Description, !isClaimable);
        if (currentState == State.COLLECTED && Object.Child("Skin/Item").Children is [var model, ..])
            model.TweenScale(0, SKIN_SHRINK_DURATION).Eased(Ease.InOutQuad).InRealTime();
    }
}
