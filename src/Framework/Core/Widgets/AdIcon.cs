using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// Shows whether a rewarded advert is ready. While none is, the child "InactiveIcon" replaces the object's own image
/// and the child "LoadingIcon" spins; one of the two is enough.
/// </summary>
public sealed class AdIcon : Component
{
    public const float LOADING_ICON_FADE_DURATION = 0.075f;
    private const float FIRST_POLL_DELAY = 0.1f;
    private const float POLL_INTERVAL = 0.2f;
    private const float SPIN_INTERVAL = 0.1f;
    private const float SPIN_STEP = -45;

    private Image icon = null!;
    private Image? inactiveIcon;
    private Image? loadingIcon;
    private State state;
    private bool initialized;
    private Routine? spin;
    private Tween? loadingFadeTween;

    public enum State
    {
        AVAILABLE,
        LOADING,
    }

    /// <param name="forceRefresh">Shows the state at once, without the fade, even if it has not changed.</param>
    public void SetState(State newState, bool forceRefresh = false)
    {
        if (newState == state && !forceRefresh)
            return;

        state = newState;
        if (inactiveIcon is not null)
        {
            SetImageEnabled(icon, state == State.AVAILABLE);
            SetImageEnabled(inactiveIcon, state == State.LOADING);
        }

        if (loadingIcon is not null)
            ShowSpinner(loadingIcon, state == State.LOADING, atOnce: forceRefresh);
    }

    /// <summary>Switches an image on or off, touching it only when that changes something.</summary>
    public static void SetImageEnabled(Image image, bool isEnabled)
    {
        if (image.IsEnabled != isEnabled)
            image.IsEnabled = isEnabled;
    }

    protected override void Enabled()
    {
        if (!initialized)
            Init();

        // Hiding the object ended the spin, and an unchanged state would not start it again.
        StopRoutines();
        SetState(state, forceRefresh: true);
        StartRoutine(Monitor());
    }

    private static void ResetSpinner(Image spinner, bool isShown)
    {
        SetImageEnabled(spinner, isShown);
        spinner.Object.LocalRotation = Quaternion.Identity;
    }

    private static IEnumerator<Wait> Spin(SceneObject spinner)
    {
        while (true)
        {
            spinner.Rotate(new Vector3(0, 0, SPIN_STEP));
            yield return Wait.RealSeconds(SPIN_INTERVAL);
        }
    }

    private void Init()
    {
        icon = Object.Get<Image>();
        (inactiveIcon, loadingIcon) = (ActivateChild("InactiveIcon"), ActivateChild("LoadingIcon"));
        if (inactiveIcon is null && loadingIcon is null)
            Log.Error($"AdIcon has no inactive icon or loading icon at \"{HGameObject.GetFullName(Object)}\"");
        initialized = true;
    }

    private Image? ActivateChild(string name)
    {
        var child = Object.FindChild(name);
        child?.SetActive(true);
        return child?.Get<Image>();
    }

    private IEnumerator<Wait> Monitor()
    {
        yield return Wait.RealSeconds(FIRST_POLL_DELAY);
        while (true)
        {
            SetState(AdManager.instance.IsRewardedAdReady() ? State.AVAILABLE : State.LOADING);
            yield return Wait.RealSeconds(POLL_INTERVAL);
        }
    }

    private void ShowSpinner(Image spinner, bool isShown, bool atOnce)
    {
        loadingFadeTween?.Kill();
        spin?.Stop();
        if (isShown || atOnce)
            ResetSpinner(spinner, isShown);
        if (isShown)
            spin = StartRoutine(Spin(spinner.Object));

        if (atOnce)
        {
            spinner.Alpha = isShown ? 1 : 0;
            return;
        }

        loadingFadeTween = spinner.TweenAlpha(isShown ? 1 : 0, LOADING_ICON_FADE_DURATION)
            .Eased(Ease.Linear).InRealTime();
        if (!isShown)
            loadingFadeTween.OnComplete(() => ResetSpinner(spinner, isShown: false));
    }
}
