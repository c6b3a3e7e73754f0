namespace Halvorn.Engine;

/// <summary>
/// A tween of a value that it reads as it begins and writes as it plays. It holds what it needs itself, so that making
/// one allocates nothing else.
/// </summary>
internal sealed class PropertyTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly T end;
    private T start;

    public PropertyTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
    {
        Duration = MathF.Max(0, duration);
        (this.get, this.set, this.blend, this.end, start) = (get, set, blend, end, end);
    }

    private protected override void Begin() => start = get();

    private protected override void Show(int round, float share) =>
        set(blend(start, end, Ease.Evaluate(share) + (LoopMode == LoopMode.AddUp ? round : 0)));

    private protected override void ShowStart() => set(blend(start, end, 0));
}
