namespace Steplings.Content;

/// <summary>
/// Keeps a small button right after the end of the words of a label beside it, as a pencil follows the name it
/// edits, rather than at the far end of the space that the longest name might take.
/// </summary>
internal sealed class AfterText : Component
{
    /// <summary>The label beside it, a child of the same parent, which starts at the left edge but for this margin.</summary>
    public string LabelName { get; init; } = "";

    public float LabelLeft { get; init; }

    public float Gap { get; init; } = 6;

    private Label label = null!;

    protected override void BeforeFirstFrame() => label = Object.Parent!.Get<Label>(LabelName);

    protected override void LateFrame()
    {
        var rect = Object.Rect;
        float half = rect.Size.X / 2;
        float end = LabelLeft + label.TextSize.X + Gap + half;
        rect.AnchoredPosition = new Vector2(Math.Min(end, Object.Parent!.Rect.Area.Width - half), rect.AnchoredPosition.Y);
    }
}
