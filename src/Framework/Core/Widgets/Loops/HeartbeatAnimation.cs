/*
 * Composes one second of the loop that UiLoop repeats: a rest of 0.3, two beats of 0.1 up and 0.1
 * down, and a rest of 0.3.
 */
namespace Halvorn.Framework;

/// <summary>Two quick beats a second.</summary>
public sealed class HeartbeatAnimation : UiLoop
{
    private const float REST = 0.3f;
    private const float STROKE = 0.1f;
    private const float PEAK_SCALE = 1.1f;

    protected override void Compose(Sequence cycle)
    {
        // Disabling can cut a beat short.
        Object.LocalScale = Vector3.One;
        cycle.AppendInterval(REST);
        for (int beat = 0; beat < 2; beat++)
            cycle.Append(Object.TweenScale(PEAK_SCALE, STROKE)).Append(Object.TweenScale(1, STROKE).Eased(Ease.InQuad));
        cycle.AppendInterval(REST);
    }
}
