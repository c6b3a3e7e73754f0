namespace Steplings;

/// <summary>
/// The challenges screen and the levels that are started from it: the entry of a challenge, and the way back to the
/// list once its try is over, across the restart of the scene.
/// </summary>
internal sealed class ChallengeScreens(UiManager screens)
{
    private const int NO_CHALLENGE = -1;

    /// <summary>The number, from 1, of the challenge whose screen opens with the next level; -1 for none.</summary>
    private int challengeToShowAfterSceneLoad = NO_CHALLENGE;

    public void ReopenAfterLoad(int number) => challengeToShowAfterSceneLoad = number;

    public void Open()
    {
        screens.HideStartScreen(fade: false);
        screens.Show<ChallengesMenu>(animated: false);
        screens.Counters.HideKeysIfUsed();
        EventManager.Call<Events.UI.WorldOccluded>();
    }

    public void Close()
    {
        screens.ShowStartScreen();
        screens.Hide<ChallengesMenu>(animated: false);
        screens.Counters.ShowKeysIfUsed();
        EventManager.Call<Events.UI.WorldNoLongerOccluded>();
    }

    public void Enter()
    {
        screens.ShowProgressBar();
        screens.StartRoutine(ShowStartMenu());
        EventManager.Call<Events.UI.WorldNoLongerOccluded>();
    }

    /// <summary>Leads back to the list after a challenge, and holds an unfinished one out again.</summary>
    public void ReopenMenu()
    {
        int number = challengeToShowAfterSceneLoad;
        if (number == NO_CHALLENGE)
            return;

        challengeToShowAfterSceneLoad = NO_CHALLENGE;
        Open();
        if (!ChallengesManager.instance.GetChallenge(number - 1).IsFinishedOnce())
            screens.Get<ChallengesMenu>()?.ShowChallenge(number - 1);
    }

    public void EndTry()
    {
        ChallengesManager.instance.SetTryOver();
        if (ChallengesManager.instance.GetActiveChallengeNumber() is var number and not NO_CHALLENGE)
            ReopenAfterLoad(number);
    }

    private IEnumerator<Wait> ShowStartMenu()
    {
        yield return Wait.RealSeconds(UiManager.ENTRY_DELAY);
        if (UiManager.GameState == GameManager.State.READY_TO_PLAY)
            screens.Show<ChallengeStartMenu>();
    }
}
