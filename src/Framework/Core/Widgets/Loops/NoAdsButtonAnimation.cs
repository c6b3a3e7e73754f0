/*
 * Composes a cycle of 1.6 seconds for UiLoop to repeat: a rest of 1, then two nudges of 0.15 out
 * and 0.15 back.
 */
namespace Halvorn.Framework;

/// <summary>Two nudges to the right, then a rest.</summary>
public sealed class NoAdsButtonAnimation : UiLoop
{
    private const float REST = 1;
    private const float STROKE = 0.15f;
    private const float REACH = 12;

    protected override void Compose(Sequence cycle)
    {
        var rect = Object.Rect;
        // Disabling can stop a nudge halfway; Y is kept.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0 };
        cycle.AppendInterval(REST);
        for (int nudge = 0; nudge < 2; nudge++)
        {
            cycle.Append(rect.TweenAnchoredPosition(Axis.X, REACH, STROKE))
                .Append(rect.TweenAnchoredPosition(Axis.X, 0, STROKE).Eased(Ease.InQuad));
        }
    }
}
