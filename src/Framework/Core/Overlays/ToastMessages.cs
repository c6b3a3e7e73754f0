namespace Halvorn.Framework;

/// <summary>
/// Short notices that slide up, stay a second and fade, one at a time. Their canvas is off while none is showing. The
/// pooled template has a canvas group and the children "Panel" and "Text".
/// </summary>
public sealed class ToastMessages : ObjectPool
{
    /// <summary>The id of the pooled template.</summary>
    public const string TOAST_ID = "toast-message";

    public const float APPEAR_DURATION = 0.25f;
    public const float STAY_DURATION = 1;
    public const float DISAPPEAR_DURATION = 0.25f;
    public const float FORCE_DISAPPEAR_DURATION = 0.15f;
    private const float RISE = 100;

    private static readonly Vector2 PANEL_PADDING = new(20, 10);

    private Canvas canvas = null!;

    /// <summary>The latest toast's routine.</summary>
    private Routine? showing;

    public static ToastMessages instance => Singleton.Get<ToastMessages>();

    /// <summary>Shows a notice, cutting short any that is still there.</summary>
    public static void ShowMessage(string message)
    {
        var toasts = instance;
        toasts.showing?.Stop();
        toasts.showing = toasts.StartRoutine(toasts.Show(message));
    }

    protected override void Init()
    {
        Singleton.SetInstance(this);
        canvas = Canvas.Of(Object);
        StartRoutine(SwitchCanvas());
    }

    /// <summary>A toast from the pool, switched on under a parent.</summary>
    public SceneObject GetToastMessage(SceneObject parent) => GetObject(TOAST_ID, parent)!;

    private IEnumerator<Wait> Show(string message)
    {
        foreach (var earlier in Object.Children.Where(child => child.Find<ReusableObject>() is not null))
            earlier.Get<CanvasGroup>().FadeTo(0, FORCE_DISAPPEAR_DURATION).OnComplete(() => Recycle(earlier));

        var toast = GetToastMessage(Object);
        var text = toast.Get<Label>("Text");
        text.Text = message;
        toast.Child("Panel").Rect.Size = text.TextSize + PANEL_PADDING;

        var group = toast.Get<CanvasGroup>();
        group.Alpha = 0;
        group.FadeTo(1, APPEAR_DURATION);
        Rise(toast.Rect);

        yield return Wait.RealSeconds(APPEAR_DURATION + STAY_DURATION);
        group.FadeTo(0, DISAPPEAR_DURATION);
        yield return Wait.RealSeconds(DISAPPEAR_DURATION);
        Recycle(toast);
    }

    private static void Rise(Rect toast)
    {
        Tween.KillAll(toast);
        toast.AnchoredPosition = toast.AnchoredPosition with { Y = 0 };
        toast.TweenAnchoredPosition(toast.AnchoredPosition with { Y = RISE }, APPEAR_DURATION).InRealTime();
    }

    private IEnumerator<Wait> SwitchCanvas()
    {
        while (true)
        {
            // One child is always there: the holder of the idle toasts.
            canvas.IsEnabled = canvas.Camera!.IsEnabled = Object.Children.Count > 1;
            yield return Wait.Frame;
        }
    }
}
