namespace Steplings.Content;

/// <summary>
/// Stands a row's description over its progress bar as one block, a set gap apart and centred on the row's middle,
/// so that a description of two lines grows the block both ways and leaves its bar where the eye expects it, level
/// with the bars of the rows of one line.
/// </summary>
internal sealed class StackedInRow : Component
{
    public float Gap { get; init; } = 6;

    /// <summary>How far above the row's middle the block's middle stands.</summary>
    public float Middle { get; init; }

    private Label description = null!;
    private Rect text = null!, bar = null!;

    protected override void BeforeFirstFrame() =>
        (description, text, bar) = (Object.Get<Label>("Description"), Object.Get<Rect>("Description"),
            Object.Get<Rect>("ProgressBar"));

    protected override void LateFrame()
    {
        float lines = MathF.Min(description.TextSize.Y, text.Size.Y), barHeight = bar.Size.Y;
        float bottom = Middle - (lines + Gap + barHeight) / 2;
        bar.AnchoredPosition = bar.AnchoredPosition with { Y = bottom + barHeight / 2 };
        text.AnchoredPosition = text.AnchoredPosition with { Y = bottom + barHeight + Gap + lines / 2 };
    }
}
