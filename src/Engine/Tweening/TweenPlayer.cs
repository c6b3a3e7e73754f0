namespace Halvorn.Engine;

/// <summary>Advances the tweens once a frame, in the order in which they were made.</summary>
internal sealed class TweenPlayer
{
    private readonly List<Tween> tweens = [];

    public void Reserve(int count) => tweens.EnsureCapacity(count);

    /// <summary>The frames in which a tween on real time is beginning: the one that shows its start, and the next.</summary>
    private const int FreshFrames = 2;

    public void Add(Tween tween)
    {
        tween.FramesPlayed = 0;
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
                tween.Advance(StepOf(tween, clock));
        }

        tweens.RemoveAll(static tween =>
        {
            tween.IsListed = tween is { IsActive: true, IsInSequence: false, HasLostTarget: false };
            if (tween.HasLostTarget && !tween.IsInSequence)
                tween.Kill();
            return !tween.IsListed;
        });
    }

    /// <summary>
    /// A tween on real time takes no more of a long frame than of a usual one in its first frames, in which its start
    /// is yet to be seen: the first of them may have been long to draw, as a level's first is.
    /// </summary>
    private static float StepOf(Tween tween, FrameClock clock)
    {
        if (!tween.UsesRealTime)
            return clock.Delta;

        return tween.FramesPlayed++ < FreshFrames ? clock.FreshRealDelta : clock.RealDelta;
    }
}
