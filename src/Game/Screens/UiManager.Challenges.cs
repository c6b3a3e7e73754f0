namespace Steplings;

// The challenges screen, and the levels that are started from it.
internal sealed partial class UiManager
{
    private const int NO_CHALLENGE = -1;

    /// <summary>The number, from 1, of the challenge whose screen opens with the next level; -1 for none.</summary>
    private int challengeToShowAfterSceneLoad = NO_CHALLENGE;

    private void ReopenChallengeAfterLoad(int number) => challengeToShowAfterSceneLoad = number;

    private void OpenChallenges()
    {
        HideStartScreen(fade: false);
        Show<ChallengesMenu>(animated: false);
        counters.HideKeysIfUsed();
        EventManager.Call<Events.UI.WorldOccluded>();
    }

    private void CloseChallenges()
    {
        ShowStartScreen();
        Hide<ChallengesMenu>(animated: false);
        counters.ShowKeysIfUsed();
        EventManager.Call<Events.UI.WorldNoLongerOccluded>();
    }

    private void EnterChallenge()
    {
        ShowProgressBar();
        StartRoutine(ShowChallengeStartMenu());
        EventManager.Call<Events.UI.WorldNoLongerOccluded>();
    }

    private IEnumerator<Wait> ShowChallengeStartMenu()
    {
        yield return Wait.RealSeconds(ENTRY_DELAY);
        if (gameState == GameManager.State.READY_TO_PLAY)
            Show<ChallengeStartMenu>();
    }

    /// <summary>Leads back to the list after a challenge, and holds an unfinished one out again.</summary>
    private void ReopenChallengesMenu()
    {
        int number = challengeToShowAfterSceneLoad;
        if (number == NO_CHALLENGE)
            return;

        challengeToShowAfterSceneLoad = NO_CHALLENGE;
        OpenChallenges();
        if (!ChallengesManager.instance.GetChallenge(number - 1).IsFinishedOnce())
            Get<ChallengesMenu>()?.ShowChallenge(number - 1);
    }

    private void EndChallengeTry()
    {
        ChallengesManager.instance.SetTryOver();
        if (ChallengesManager.instance.GetActiveChallengeNumber() is var number and not NO_CHALLENGE)
            ReopenChallengeAfterLoad(number);
    }
}
