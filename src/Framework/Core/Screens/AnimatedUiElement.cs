namespace Halvorn.Framework;

/// <summary>
/// The life of a screen's element, on real time: it pops in and shrinks out with its screen, squeezes under the finger,
/// and pulses or wiggles when it is important.
/// </summary>
public sealed partial class AnimatedUiElement : Component
{
    public const float PRESSED_SCALE = 0.9f;
    private const float PRESS_DURATION = 0.1f;

    /// <summary>How long an element takes to shrink away.</summary>
    public const float DISAPPEAR_DURATION = 0.16f;

    private static readonly Vector3 HIDDEN_SCALE = new(0, 0, 1);

    public Importance importance;

    /// <summary>Whether the element answers a press with a squeeze and a click.</summary>
    public bool clickable;

    private Sequence? sequence;
    private Tween? holdTweener;
    private SequenceType currentSequenceType;
    private bool waitingToPlayAnimation;

    public enum Importance
    {
        NORMAL,
        HIGH,
        SUPER,
    }

    private enum SequenceType
    {
        APPEAR,
        DISAPPEAR,
        TOGGLE,
        HIGH,
        SUPER,
    }

    /// <summary>Whether the element takes part when its screen appears and disappears.</summary>
    public bool DoAppear { get; set; } = true;

    /// <summary>How long the element stays hidden before it pops in, in seconds: room for what it replaces to go.</summary>
    public float AppearDelay { get; set; }

    private bool isLooping => currentSequenceType is SequenceType.HIGH or SequenceType.SUPER;

    public void Appear(bool force = false)
    {
        if (!DoAppear && !force)
            return;

        KillAnimation();
        Object.LocalScale = HIDDEN_SCALE;
        var popIn = Begin(SequenceType.APPEAR)
            .AppendInterval(AppearDelay)
            .Append(Object.TweenScale(Axis.Y, 1, 0.6f).Eased(Ui.GetElasticEase()))
            .Join(Object.TweenScale(Axis.X, 1, 0.66f).Eased(Ui.GetElasticEase()));
        if (importance != Importance.NORMAL)
            popIn.InsertCallback(AppearDelay + 0.33f, PlayImportance);
    }

    public void Disappear(bool force = false)
    {
        if (!DoAppear && !force)
            return;

        KillTweens();
        Begin(SequenceType.DISAPPEAR).Append(Object.TweenScale(0, DISAPPEAR_DURATION).Eased(Ease.InBack));
    }

    public void SetInvisible(bool force = false)
    {
        if (!DoAppear && !force)
            return;

        KillTweens();
        Object.LocalScale = HIDDEN_SCALE;
    }

    /// <summary>A short bounce, for a switch that has been flipped.</summary>
    public void OnToggle() => Begin(SequenceType.TOGGLE)
        .Append(Object.TweenScale(PRESSED_SCALE, 0.075f))
        .Append(Object.TweenScale(1, 0.4f).Eased(Ui.GetElasticEase()))
        .OnComplete(() =>
        {
            if (importance != Importance.NORMAL)
                PlayImportance();
        });

    public void SetImportance(Importance value)
    {
        if (value == importance && sequence is { IsActive: true })
            return;

        importance = value;
        PlayImportance();
    }

    /// <summary>Stops all animation and leaves the element at rest.</summary>
    public void KillAnimation()
    {
        KillTweens();
        Rest();
    }

    protected override void Enabled()
    {
        KillAnimation();
        if (clickable && Object.Find<ClickHandler>() is null)
            Object.Add<ClickHandler>();

        if (waitingToPlayAnimation)
            PlayImportance();
    }

    protected override void Disabled() => KillTweens();

    private void Rest() => (Object.LocalScale, Object.LocalRotation) = (Vector3.One, Quaternion.Identity);

    private void KillTweens()
    {
        holdTweener?.Kill();
        sequence?.Kill();
    }

    private Sequence Begin(SequenceType type)
    {
        sequence?.Kill();
        currentSequenceType = type;
        return sequence = new Sequence().For(this).InRealTime();
    }

    private void PlayImportance()
    {
        sequence?.Kill();
        waitingToPlayAnimation = !Ui.IsActive(Object);
        if (waitingToPlayAnimation)
            return;

        Rest();
        if (importance == Importance.HIGH)
            Pulse();
        else if (importance == Importance.SUPER)
            Wiggle();
    }

    private void Pulse() => Begin(SequenceType.HIGH).Looped()
        .AppendInterval(1)
        .Append(Object.TweenScale(1.1f, 0.175f).Eased(Ease.InOutQuad))
        .Append(Object.TweenScale(1, 0.175f).Eased(Ease.InOutQuad));

    private void Wiggle()
    {
        var wiggle = Begin(SequenceType.SUPER).Looped().AppendInterval(0.35f);
        foreach (float degrees in (ReadOnlySpan<float>)[5, -10, 10, -10, 5])
            wiggle.Append(Object.TweenLocalRotation(new Vector3(0, 0, degrees), 0.14f, Turn.AddLocal));

        wiggle.AppendInterval(0.35f)
            .Insert(0.175f, Object.TweenScale(1.075f, 0.175f))
            .Insert(1.05f, Object.TweenScale(1, 0.175f));
    }

    private void Press()
    {
        if (Object.Parent?.Find<CanvasGroup>() is { IsInteractable: false })
            return;

        if (isLooping)
            sequence?.IsPaused = true;
        Squeeze(PRESSED_SCALE);
    }

    private void Release()
    {
        if (isLooping)
            sequence?.Restart();
        Squeeze(1);
    }

    private void Squeeze(float scale)
    {
        if (!isLooping)
            sequence?.Kill();
        holdTweener?.Kill();
        holdTweener = Object.TweenScale(scale, PRESS_DURATION).InRealTime();
    }
}
