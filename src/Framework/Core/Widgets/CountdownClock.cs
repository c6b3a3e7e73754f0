namespace Halvorn.Framework;

/// <summary>Shows the time left until a date in its child "Text", while the child "Clock/Hand" ticks round.</summary>
public sealed class CountdownClock : Component
{
    private const float BLINK_INTERVAL = 0.5f;

    private static readonly Ease TICK_EASE = Ease.Elastic(amplitude: 1.075f);

    private Func<DateTime>? getDeadline;
    private string prefix = "";
    private bool blinksWhenDue;
    private TimeSpan? shownTimeLeft;
    private Sequence? clockColorSequence;

    private Label text => field ??= Object.Get<Label>("Text");

    /// <summary>The colour that the text blinks in, turn about with white, once the deadline has passed.</summary>
    public Color DueColor { get; set; } = new(1, 0, 0);

    private SceneObject hand => Object.Child("Clock/Hand");

    /// <param name="deadline">Asked in every frame, so it may change.</param>
    /// <param name="caption">Stands before the time.</param>
    /// <param name="blinks">Whether the text blinks once the deadline has passed.</param>
    public void CountDownTo(Func<DateTime> deadline, string? caption = null, bool blinks = false)
    {
        (getDeadline, prefix, blinksWhenDue) = (deadline, caption is null ? "" : $"{caption} ", blinks);
        shownTimeLeft = null;
        Frame();
    }

    protected override void Enabled()
    {
        hand.LocalRotation = Quaternion.Identity;
        hand.TweenLocalRotation(new Vector3(0, 0, -90), 1, Turn.AddLocal)
            .Eased(TICK_EASE).Looped(mode: LoopMode.AddUp).InRealTime();
    }

    protected override void Disabled()
    {
        Tween.KillAll(hand);
        SetBlinking(false);
    }

    protected override void Frame()
    {
        if (getDeadline is null)
            return;

        var timeLeft = getDeadline() - Host.Current.Clock.Now;
        SetBlinking(blinksWhenDue && IsLive && timeLeft <= TimeSpan.Zero);

        // All the hours left, not those past the last whole day: a wait of more than a day must not seem to end sooner.
        var whole = TimeSpan.FromSeconds(Math.Max(0, (long)timeLeft.TotalSeconds));
        if (whole != shownTimeLeft)
            text.Text = $"{prefix}{(int)whole.TotalHours:00}:{whole.Minutes:00}:{whole.Seconds:00}";
        shownTimeLeft = whole;
    }

    private void SetBlinking(bool isBlinking)
    {
        if (isBlinking == clockColorSequence is not null)
            return;

        clockColorSequence?.Kill();
        text.Color = Color.White;
        clockColorSequence = isBlinking
            ? new Sequence().For(this).InRealTime().Looped().AppendCallback(SwitchColor).AppendInterval(BLINK_INTERVAL)
            : null;
    }

    private void SwitchColor() => text.Color = text.Color == DueColor ? Color.White : DueColor;
}
