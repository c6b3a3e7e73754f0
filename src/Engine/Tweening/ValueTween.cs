/*
 * Runs an optional hook as it begins and then passes progress to an optional function; with
 * neither, it merely takes time, as a timer does.
 */
namespace Halvorn.Engine;

/// <summary>A tween that hands its eased progress to a function.</summary>
internal sealed class ValueTween : Tween
{
    private readonly Action? readStart;
    private readonly Action<float>? apply;

    public ValueTween(float duration, Action? readStart, Action<float>? apply)
    {
        Duration = MathF.Max(0, duration);
        (this.readStart, this.apply) = (readStart, apply);
    }

    private protected override void Begin() => readStart?.Invoke();

    private protected override void Show(int round, float share) =>
        apply?.Invoke(Progress(round, share));

    /// <summary>
    /// Rewinding relies on the function showing the start at 0.
    /// </summary>
    private protected override void ShowStart() => apply?.Invoke(0);
}
