namespace Halvorn.Framework;

/// <summary>Stands before a challenge's race, in place of the start screen.</summary>
public sealed class ChallengeStartMenu : UiElement
{
    /// <summary>Gives the try up and goes back to the list.</summary>
    public void OnHomeButtonPressed()
    {
        var challenges = ChallengesManager.instance;
        SceneTransitionManager.instance.RestartGameScene();
        UiManagerBase.main?.Invoke(UiMethods.SHOW_CHALLENGE_AFTER_SCENE_LOAD, challenges.GetActiveChallengeNumber());
        challenges.SetTryOver();
    }
}
