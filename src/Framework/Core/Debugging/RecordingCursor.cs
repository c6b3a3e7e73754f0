/*
 * Shows a hand at the pointer's position and shrinks it while the main button is down. Toggle
 * flips the wanted state and starts a fade, while Frame moves the hand for as long as any of it
 * can be seen.
 */
namespace Halvorn.Framework;

/// <summary>A hand that follows the pointer, so that a screen recording shows what the player does.</summary>
public sealed class RecordingCursor : Component
{
    public const float FADE_DURATION = 0.15f;
    public const float PRESSED_SCALE = 0.8f;
    public const float PRESSED_SCALE_DURATION = 0.15f;

    private Canvas canvas = null!;
    private CanvasGroup canvasGroup = null!;
    private Rect cursorTransform = null!;
    private Tween? scaleTween;
    private bool showing;
    private bool mouseDown;

    protected override void BeforeFirstFrame()
    {
        canvas = Object.Get<Canvas>("RecordingCursorCanvas");
        canvas.Camera!.IsEnabled = false;
        canvasGroup = canvas.Object.Get<CanvasGroup>("Elements");
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (0, false);
        cursorTransform = canvasGroup.Object.Child("Cursor").Rect;

        // Comes after the lookups above, since Toggle uses the canvas and its group. The hand
        // starts hidden, so this first call shows it.
        if (App.IsCursorEnabled())
            Toggle();
        if (App.GetShortcutsConfig().recordingCursor)
            DebugShortcuts.Add("m", "Show cursor", Toggle);
    }

    protected override void Frame()
    {
        // Testing the alpha too keeps the hand following the pointer until a fade-out has
        // finished.
        if (!showing && canvasGroup.Alpha == 0)
            return;

        if (Input.GetMouseButton(0) != mouseDown)
        {
            mouseDown = !mouseDown;
            // A quick click can release before the shrinking ends; two tweens would then compete
            // for the scale.
            scaleTween?.Kill();
            scaleTween = cursorTransform.Object
                .TweenScale(mouseDown ? PRESSED_SCALE : 1, PRESSED_SCALE_DURATION).InRealTime();
        }

        cursorTransform.AnchoredPosition = canvas.Object.Rect.ScreenToLocal(Input.mousePosition);
    }

    private void Toggle()
    {
        canvas.Camera!.IsEnabled = true;
        showing = !showing;
        canvasGroup.FadeTo(showing ? 1 : 0, FADE_DURATION);
    }
}
