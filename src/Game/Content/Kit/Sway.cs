/*
 * Fills the cycle with two eased strokes, across to Reach and back to its negative.
 */
namespace Steplings.Content;

/// <summary>Swings an element from side to side about its anchor.</summary>
internal sealed class Sway : UiLoop
{
    private const float STROKE = 0.8f;

    public float Reach { get; init; }

    protected override void Compose(Sequence cycle)
    {
        var rect = Object.Rect;
        // The second stroke ends here too, so a repeated cycle joins without a jump.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -Reach };
        cycle.Append(rect.TweenAnchoredPosition(Axis.X, Reach, STROKE).Eased(Ease.InOutSine))
            .Append(rect.TweenAnchoredPosition(Axis.X, -Reach, STROKE).Eased(Ease.InOutSine));
    }
}
