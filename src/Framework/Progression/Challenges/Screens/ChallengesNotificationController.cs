namespace Halvorn.Framework;

/// <summary>A badge that invites a seasoned player to the challenges, until one has been played.</summary>
public sealed class ChallengesNotificationController : Component
{
    public const int MIN_LEVEL = 20;

    private bool showing;

    private AnimatedUiElement animatedElement => Object.Get<AnimatedUiElement>();

    private CanvasGroup canvasGroup => Object.Get<CanvasGroup>();

    public static bool ShouldShow() =>
        LevelManager.instance.commonLevelNumber >= MIN_LEVEL && !ChallengesManager.instance.HasAnyChallengeBeenPlayed();

    protected override void BeforeFirstFrame() => SetShowing(false);

    /// <summary>Once shown, it stays until a challenge has been played, even if the level is set back meanwhile.</summary>
    protected override void Frame()
    {
        if (!showing && ShouldShow())
            SetShowing(true);
        else if (showing && ChallengesManager.instance.HasAnyChallengeBeenPlayed())
            SetShowing(false);
    }

    private void SetShowing(bool value)
    {
        (showing, canvasGroup.Alpha) = (value, value ? 1 : 0);
        if (value)
            animatedElement.Appear();
        else
            animatedElement.Disappear();
    }
}
