namespace Steplings.Content;

/// <summary>
/// The words over a countdown: what it counts down to while it runs, and that it has come once its text, beside them,
/// reads zero. "Free spin in" over a clock that shows nothing left would ask the player to wait for what is there.
/// </summary>
internal sealed class DueCaption : Component
{
    private const string ZERO = "00:00:00";

    public string CountingKey { get; init; } = "";

    public string DueKey { get; init; } = "";

    private Label clock = null!;
    private LocalizedLabel caption = null!;

    protected override void BeforeFirstFrame() =>
        (clock, caption) = (Object.Parent!.Get<Label>("Text"), Object.Get<LocalizedLabel>());

    /// <remarks>
    /// Before the label's own late frame, which puts the words of the key on it: chosen after it, the words of the
    /// countdown would stand over a spin that is due for the first frame of the screen.
    /// </remarks>
    protected override void Frame() =>
        caption.Key = clock.Text.EndsWith(ZERO, StringComparison.Ordinal) ? DueKey : CountingKey;
}
