namespace Halvorn.Engine;

/// <summary>Advances the tweens once a frame, in the order in which they were made.</summary>
internal sealed class TweenPlayer
{
    private readonly List<Tween> tweens = [];

    public void Reserve(int count) => tweens.EnsureCapacity(count);

    public void Add(Tween tween)
    {
        if (!tween.IsListed)
            tweens.Add(tween);
        tween.IsListed = true;
    }

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (ReferenceEquals(tweens[i].Target, target) && !tweens[i].IsInSequence)
                tweens[i].Kill(complete);
        }
    }

    public void Advance(FrameClock clock)
    {
        // A tween made by a callback during this pass starts in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsPlaying: true, IsInSequence: false } tween)
                tween.Advance(tween.UsesRealTime ? clock.RealDelta : clock.Delta);
        }

        tweens.RemoveAll(static tween =>
        {
            tween.IsListed = tween is { IsActive: true, IsInSequence: false, HasLostTarget: false };
            if (tween.HasLostTarget && !tween.IsInSequence)
                tween.Kill();
            return !tween.IsListed;
        });
    }
}
