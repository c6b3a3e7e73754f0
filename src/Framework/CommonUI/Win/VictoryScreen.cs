namespace Halvorn.Framework;

/// <summary>
/// What the screens after a won level share: a banner whose lettering follows it, and a reward that is paid once a
/// showing, whatever is pressed and however late an advert answers.
/// </summary>
public abstract class VictoryScreen : UiElement
{
    private const float BANNER_TEXT_DELAY = 0.5f;

    /// <summary>Stands for this showing's reward until it has been paid or the screen has gone.</summary>
    private object? openClaim;

    protected bool IsClaimOpen => openClaim is not null;

    protected SceneObject banner => Object.Child("Banner");

    protected SceneObject texts => Object.Child("Banner/Texts");

    public override void OnHide() => CloseClaim();

    /// <summary>Switches a part on and plays its appear animations.</summary>
    protected static void Reveal(SceneObject part)
    {
        part.SetActive(true);
        Ui.PlayAppearAnimation(part);
    }

    protected static void Conceal(params ReadOnlySpan<SceneObject> parts)
    {
        foreach (var part in parts)
            part.SetActive(false);
    }

    protected static void GoToNextLevel() => SceneTransitionManager.instance.RestartGameScene();

    /// <summary>Drops whatever is left of the previous showing.</summary>
    protected void BeginShowing()
    {
        StopRoutines();
        openClaim = new object();
    }

    protected void CloseClaim() => openClaim = null;

    /// <summary>Holds while the reward which is open now is still open.</summary>
    protected Func<bool> WhileClaimIsOpen()
    {
        object? claim = openClaim;
        return () => IsClaimOpen && openClaim == claim;
    }

    /// <summary>A callback for an advert that does nothing once the reward which is open now no longer is.</summary>
    protected Action WhileClaimIsOpen(Action answer)
    {
        var isOpen = WhileClaimIsOpen();
        return () =>
        {
            if (isOpen())
                answer();
        };
    }

    /// <param name="depth">The depth of the banner's scale while it grows.</param>
    protected IEnumerator<Wait> PopBanner(float duration, float depth = 0)
    {
        Conceal(texts);
        ResultBanner.Pop(banner, duration, depth);
        yield return Wait.RealSeconds(BANNER_TEXT_DELAY);
        Reveal(texts);
    }
}
