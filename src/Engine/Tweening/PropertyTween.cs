namespace Halvorn.Engine;

/// <summary>
/// A tween of a value that runs from a start to an end and is written as it plays. It holds what it needs itself, so
/// that making one allocates nothing else.
/// </summary>
internal sealed class PropertyTween<T> : Tween
{
    private readonly Func<T>? get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly T end;
    private T start;

    /// <param name="get">Reads the start as the tween begins; without it the start is <paramref name="start"/>.</param>
    public PropertyTween(Func<T>? get, Action<T> set, T start, T end, float duration, Func<T, T, float, T> blend)
    {
        Duration = MathF.Max(0, duration);
        (this.get, this.set, this.blend, this.start, this.end) = (get, set, blend, start, end);
    }

    private protected override void Begin()
    {
        if (get is not null)
            start = get();
    }

    private protected override void Show(int round, float share) =>
        set(blend(start, end, Progress(round, share)));

    private protected override void ShowStart() => set(blend(start, end, 0));
}
