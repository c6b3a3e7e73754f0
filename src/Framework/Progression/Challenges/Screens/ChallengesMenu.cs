/*
 * Runs the challenge list and the two boxes that open over it. OnShow resets the view, repaints
 * the entries and starts their staggered appearance. A click goes through OnChallengeClicked,
 * which ignores a locked entry and otherwise opens either the advert box or the start box. The
 * advert's reward leads to Unlock, which records it, repaints and moves on to the start box, whose
 * button hands the index to ChallengesManager. Progress is read from that manager each time, so
 * the menu itself remembers only whether its buttons are bound.
 */
namespace Halvorn.Framework;

/// <summary>
/// The list of challenges. Each opens when all before it are finished, and is then unlocked for good by an advert.
/// </summary>
public sealed partial class ChallengesMenu : UiElement
{
    private const float ENTRY_INTERVAL = 0.03f;

    private bool initialized;

    private static ChallengesManager manager => ChallengesManager.instance;

    private CanvasGroup challengeBoxGroup => Object.Get<CanvasGroup>("ChallengeBox");

    private CanvasGroup videoBoxGroup => Object.Get<CanvasGroup>("VideoBox");

    private IReadOnlyList<SceneObject> challenges => Object.Child("ScrollRect/ListParent/Challenges").Children;

    public static string GetTitle(int index) => $"Challenge #{index + 1}";

    /// <summary>
    /// Looks only at earlier challenges, not at the advert. Index 0 has none before it and is thus
    /// always open, while index 3 needs 0, 1 and 2 finished.
    /// </summary>
    public static bool IsChallengeLocked(int index) =>
        Enumerable.Range(0, index).Any(earlier => !manager.GetChallenge(earlier).IsFinishedOnce());

    /// <summary>Whether the challenge's advert is still to be watched.</summary>
    public static bool IsVideoLocked(int index) => !manager.GetChallenge(index).IsSpecialUnlockConditionComplete();

    /// <summary>Whether an open challenge waits for its advert.</summary>
    public static bool IsAnyChallengeVideoLocked() => Singleton.Find<ChallengesManager>()?.IsInitialized() == true
        && Enumerable.Range(0, ChallengesManager.GetChallengeCount())
            .Any(i => !IsChallengeLocked(i) && IsVideoLocked(i));

    public void OnBackButtonPressed() => UiManagerBase.main?.Invoke(UiMethods.HIDE_CHALLENGES_MENU);

    public override void OnShow()
    {
        // Ends a reveal still running from an earlier showing, so that two do not work on the same
        // entries.
        StopRoutines();
        if (!initialized)
            BindEntries();

        Object.Get<ScrollView>("ScrollRect").NormalizedPosition = 1;
        Ui.MakeInvisible(challengeBoxGroup);
        Ui.MakeInvisible(videoBoxGroup);
        UpdateButtons();
        // The interval is passed as a method rather than a number, because it depends on whether a
        // box is open at the moment of asking.
        StartRoutine(Ui.AppearInTurn(challenges, GetEntryInterval));
        Journey.Send("ChallengesMenu");
    }

    public override bool HandleBackButton()
    {
        if (challengeBoxGroup.BlocksPointer)
        {
            HideChallenge();
        }
        else
        {
            AudioManager.Sfx.Play("click");
            OnBackButtonPressed();
        }

        return true;
    }

    /// <summary>
    /// Checks no lock itself; OnChallengeClicked tests both locks before coming here, and Unlock
    /// has just lifted the advert's.
    /// </summary>
    public void ShowChallenge(int index)
    {
        Ui.Show(challengeBoxGroup, fade: true);
        challengeBoxGroup.Object.Get<ChallengesMenuChallengeBox>().Present(index, () => manager.StartChallenge(index));
    }

    public void HideChallenge() => Ui.Hide(challengeBoxGroup, fade: true);

    public void OnChallengeBoxCancelPressed() => HideChallenge();

    /// <summary>
    /// Pressing start only requests the advert. Unlock is handed on as the reward callback, with
    /// the index of this challenge bound to it.
    /// </summary>
    public void ShowVideoBox(int index)
    {
        Ui.Show(videoBoxGroup, fade: true);
        videoBoxGroup.Object.Get<ChallengesMenuVideoLockBox>()
            .Present(index, () => AdManager.instance.ShowRewardedAd("unlock-challenge", () => Unlock(index)));
    }

    public void HideVideoBox() => Ui.Hide(videoBoxGroup, fade: true);

    private void BindEntries()
    {
        // Clicked gathers handlers, so binding again on a later showing would make one click count
        // twice.
        initialized = true;
        foreach (var (index, entry) in challenges.Index())
            entry.Get<Button>().Clicked += () => OnChallengeClicked(index);
    }

    /// <summary>Behind an open box the list fills twice as fast.</summary>
    private float GetEntryInterval() => challengeBoxGroup.Object.IsActive ? ENTRY_INTERVAL / 2 : ENTRY_INTERVAL;

    /// <summary>Opens the box of an open challenge, or the unlock box of one behind an advert.</summary>
    public void OnChallengeClicked(int index)
    {
        if (IsChallengeLocked(index))
            return;

        if (IsVideoLocked(index))
            ShowVideoBox(index);
        else
            ShowChallenge(index);
    }

    private void Unlock(int index)
    {
        // The condition must be set before UpdateButtons, which reads it to decide whether the
        // entry still wears its advert mark.
        manager.GetChallenge(index).SetSpecialUnlockConditionComplete(true);
        manager.OnChallengeVideoWatched();
        Ui.FadeOut(videoBoxGroup);
        UpdateButtons();
        ShowChallenge(index);
    }
}
