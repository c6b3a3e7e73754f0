/*
 * Sets up the skip and restart buttons when shown, then redraws the joystick in each frame from
 * the static state of HJoystick. Each redraw sets the sizes first, then the fade, and moves the
 * pad and knob only while they are in use.
 */
namespace Halvorn.Framework;

/// <summary>
/// The screen over a running level: the buttons that skip and restart it, and the drawing of the joystick. It must
/// fill the canvas, with the joystick's pad and knob anchored at its bottom left.
/// </summary>
public sealed class InGameMenu : UiElement
{
    public const float JOYSTICK_FADE_DURATION = 0.1f;
    private const float PAD_SIZE_IN_RADII = 3.5f;
    private const float KNOB_SIZE_IN_RADII = 1.5f;

    private CanvasGroup joystick => field ??= Object.Get<CanvasGroup>("Joystick");

    private Rect joystickBackground => field ??= Object.Child("Joystick/Background").Rect;

    private Rect joystickHandle => field ??= Object.Child("Joystick/Handle").Rect;

    public static bool CanShowSkipButton() =>
        CommonUi.Config.showSkipLevelButton && AdManager.instance.IsRewardedAdReady();

    public override void OnShow()
    {
        var skipButton = Object.Get<CanvasGroup>("SkipButton");
        // Asked only on showing, so an advert that becomes ready later does not bring the button
        // up by itself.
        if (CanShowSkipButton())
            Ui.MakeVisible(skipButton);
        else
            Ui.MakeInvisible(skipButton);

        if (!CommonUi.Config.showRestartButton)
            Object.Child("RestartButton").SetActive(false);
        UpdateJoystickSize();
    }

    public void OnResetButtonPressed() => EventManager.Call<Events.Progression.Restart>();

    protected override void Frame() => UpdateJoystick();

    public void UpdateJoystick()
    {
        if (!HJoystick.Enabled)
        {
            joystick.Object.SetActive(false);
            return;
        }

        UpdateJoystickSize();
        FadeJoystick();
        // Once the finger lifts, the positions are left alone, so the joystick fades out where it
        // was released.
        if (joystick.Alpha > 0 && (HJoystick.Down || HJoystick.AlwaysVisible))
        {
            joystickBackground.AnchoredPosition = GetCanvasPosition(HJoystick.StartPosition);
            joystickHandle.AnchoredPosition = GetCanvasPosition(HJoystick.EndPosition);
        }
    }

    public void UpdateJoystickSize()
    {
        joystickBackground.Size = new Vector2(HJoystick.Radius * PAD_SIZE_IN_RADII);
        joystickHandle.Size = new Vector2(HJoystick.Radius * KNOB_SIZE_IN_RADII);
    }

    private void FadeJoystick()
    {
        // After being switched off it fades in from nothing, not from its old alpha.
        if (!joystick.Object.IsActiveSelf)
        {
            joystick.Object.SetActive(true);
            joystick.Alpha = 0;
        }

        bool show = HJoystick.Visible && HJoystick.Down || HJoystick.AlwaysVisible;
        // Scaled by the target alpha, so a full fade takes 0.1 seconds whatever that is: with
        // alpha 0.5 and frames of 0.02 seconds, five steps of 0.1.
        float step = Time.RealDelta / JOYSTICK_FADE_DURATION * HJoystick.Alpha;
        joystick.Alpha = Math.Clamp(joystick.Alpha + (show ? step : -step), 0, HJoystick.Alpha);
    }

    /// <summary>From pixels to the units of the screen's own rectangle.</summary>
    public Vector2 GetCanvasPosition(Vector2 pixel) => pixel / Host.Current.Device.Size * Object.Rect.Size;
}
