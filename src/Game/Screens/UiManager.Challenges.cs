namespace Steplings;

// The challenges screen, and the levels that are started from it.
internal sealed partial class UiManager
{
    /// <summary>The number, from 1, of the challenge whose screen opens with the next level.</summary>
    private int? challengeToShowAfterSceneLoad;

    public void ShowChallengeAfterSceneLoad(int number) => challengeToShowAfterSceneLoad = number;

    public void ShowChallengesMenu()
    {
        HideStartScreen(fade: false);
        Show<ChallengesMenu>(animated: false);
        HideKeysIfUsed();
        EventManager.Call<Events.UI.WorldOccluded>();
    }

    public void HideChallengesMenu()
    {
        ShowStartScreen();
        Hide<ChallengesMenu>(animated: false);
        ShowKeysIfUsed();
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
        if (challengeToShowAfterSceneLoad is not { } number)
            return;

        challengeToShowAfterSceneLoad = null;
        ShowChallengesMenu();
        if (!ChallengesManager.instance.GetChallenge(number - 1).IsFinishedOnce())
            Get<ChallengesMenu>()?.ShowChallenge(number - 1);
    }

    private void EndChallengeTry()
    {
        ChallengesManager.instance.SetTryOver();
        ShowChallengeAfterSceneLoad(ChallengesManager.instance.GetActiveChallengeNumber());
    }
}
