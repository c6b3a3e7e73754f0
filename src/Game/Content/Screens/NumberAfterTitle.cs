namespace Steplings.Content;

/// <summary>
/// Sets a number right after the first line of a title, so that it reads as "Level 8" and never as a place on the stand
/// behind it. Every line stands in the middle, the first together with its number: flush left, "Level 1" stood light
/// and lopsided over "Complete".
/// </summary>
internal sealed class NumberAfterTitle : Component
{
    /// <summary>The title, a child of the same parent.</summary>
    public string TitleName { get; init; } = "Text";

    /// <summary>Between the first line and the number, in ems of the title.</summary>
    public float Gap { get; init; } = 0.28f;

    private readonly Label measure = new();
    private Label title = null!;
    private Label number = null!;
    private (string Title, string Number, float FontSize, Vector2 TextSize, Vector2 At) lastPlaced;

    protected override void BeforeFirstFrame()
    {
        title = Object.Parent!.Get<Label>(TitleName);
        number = Object.Get<Label>();
        title.Alignment = Anchor.Center;
    }

    protected override void LateFrame()
    {
        // The texts change only as the screen is shown, and the measuring splits them: it waits for a change.
        var placed = (title.Text, number.Text, title.FontSize, title.TextSize, title.Object.Rect.AnchoredPosition);
        if (placed == lastPlaced)
            return;

        lastPlaced = placed;
        string[] lines = title.Text.Split('\n');
        float firstWidth = Width(lines[0]);
        float gap = Gap * title.FontSize;
        float numberWidth = number.PreferredSize.X;
        float block = firstWidth + gap + numberWidth;
        foreach (string line in lines.AsSpan(1))
            block = MathF.Max(block, Width(line));

        var titleRect = title.Object.Rect;
        titleRect.Size = titleRect.Size with { X = block + 1 };
        title.FirstLineRoom = gap + numberWidth;
        float lineHeight = title.TextSize.Y / lines.Length;
        float firstLine = firstWidth + gap + numberWidth;
        Object.Rect.AnchoredPosition = new Vector2(
            titleRect.AnchoredPosition.X - firstLine / 2 + firstWidth + gap + numberWidth / 2,
            titleRect.AnchoredPosition.Y + (lines.Length - 1) * lineHeight / 2);
    }

    private float Width(string line)
    {
        (measure.Text, measure.FontSize) = (line, title.FontSize);
        return measure.PreferredSize.X;
    }
}
