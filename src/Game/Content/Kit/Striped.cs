namespace Steplings.Content;

/// <summary>
/// Tints a row of a ranking by whether its rank is odd or even, so that neighbouring rows alternate and a row that is
/// reused for another rank, as a list scrolls, takes that rank's tint and not the one of the slot it passes through.
/// </summary>
internal sealed class Striped : Component
{
    public Color Even { get; init; }

    public Color Odd { get; init; }

    /// <summary>The label below the row that shows its rank, ending in its last digit.</summary>
    public string RankPath { get; init; } = "";

    private Image fill = null!;
    private Label rank = null!;

    protected override void BeforeFirstFrame() => (fill, rank) = (Object.Get<Image>(), Object.Get<Label>(RankPath));

    protected override void LateFrame()
    {
        if (rank.Text is [.., var last] && char.IsAsciiDigit(last))
            fill.Color = (last - '0') % 2 == 0 ? Even : Odd;
    }
}
