namespace Halvorn.Framework.HInternal;

/// <summary>A pool of things drawn in the world for debugging, which go away by themselves.</summary>
/// <typeparam name="T">The component that draws one of them.</typeparam>
public abstract class DebugDrawManager<T> : Component
    where T : Component
{
    private readonly List<Loan> loans = [];
    private readonly Queue<T> pool = [];
    private SceneObject? debugParent;

    /// <summary>An object that carries a <typeparamref name="T"/>.</summary>
    public SceneObject Template { get; init; } = null!;

    /// <summary>Chooses the object under which the drawings live; the first choice stands.</summary>
    public void Init(SceneObject parent) => debugParent ??= parent;

    /// <param name="duration">Real seconds until it goes: 0 for this frame only, negative for never.</param>
    protected T Lend(float duration)
    {
        if (pool.Count == 0)
            CollectExpired();
        if (!pool.TryDequeue(out var drawing) || drawing.IsDestroyed)
            drawing = Template.Copy(debugParent ?? Object).Get<T>();

        drawing.IsEnabled = true;
        loans.Add(new Loan(drawing, Time.FrameCount, Time.RealSinceStartup, duration));
        return drawing;
    }

    protected override void Frame() => CollectExpired();

    private void CollectExpired()
    {
        for (int i = loans.Count - 1; i >= 0; i--)
        {
            if (!loans[i].HasExpired)
                continue;

            loans[i].Drawing.IsEnabled = false;
            pool.Enqueue(loans[i].Drawing);
            loans.RemoveAt(i);
        }
    }

    private readonly record struct Loan(T Drawing, int StartFrame, double StartTime, float Duration)
    {
        public bool HasExpired => Duration == 0
            ? Time.FrameCount > StartFrame
            : Duration > 0 && Time.RealSinceStartup >= StartTime + Duration;
    }
}
