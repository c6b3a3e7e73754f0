namespace Steplings;

// The challenges screen, and the levels that are started from it.
internal sealed partial class UiManager
{
    /// <summary>The number, from 1, of the challenge whose screen opens with the next level.</summary>
    private int? challengeToShowAfterSceneLoad;

    public void ShowChallengeAfterSceneLoad(int number) => challengeToShowAfterSceneLoad = number;

    private void EnterChallenge()
    {
        ShowProgressBar();
        EventManager.Call<Events.UI.WorldNoLongerOccluded>();
    }

    private void EndChallengeTry()
    {
        ChallengesManager.instance.SetTryOver();
        ShowChallengeAfterSceneLoad(ChallengesManager.instance.GetActiveChallengeNumber());
    }
}
