namespace Halvorn.Engine;

/// <summary>
/// Tweens and callbacks on one timeline, which plays them on its own clock. Set a tween up before adding it. The
/// sequence dies when it comes to a tween whose target is destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> items = [];
    private float lastAppendedAt;
    private int shownRound;
    private float shownTime;

    public Sequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that starts together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Timer(0, callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, Timer(0, callback));

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Rounds == Forever)
            throw new ArgumentException("An endless loop cannot be part of a sequence.", nameof(tween));

        tween.IsInSequence = true;
        items.Insert(items.FindLastIndex(item => item.Start <= at) + 1, (at, tween));
        Duration = MathF.Max(Duration, at + (float)tween.TotalDuration);
        return this;
    }

    private protected override void Show(int round, float share)
    {
        // A frame may step over the end of a round, whose last moments must still happen.
        if (round > shownRound)
        {
            bool ranBackwards = LoopMode == LoopMode.Yoyo && shownRound % 2 == 1;
            ShowTime(ranBackwards ? 0 : Duration);
            if (LoopMode != LoopMode.Yoyo && IsActive)
                ShowStart();
        }

        shownRound = round;
        ShowTime(Ease.Evaluate(share) * Duration);
    }

    private protected override void ShowStart()
    {
        for (int i = items.Count - 1; i >= 0; i--)
            items[i].Tween.Rewind();
        (shownRound, shownTime) = (0, 0);
    }

    private void ShowTime(float time)
    {
        bool isBackwards = time < shownTime;
        shownTime = time;
        for (int i = 0; i < items.Count && (IsActive || isBackwards); i++)
        {
            var (start, tween) = items[isBackwards ? items.Count - 1 - i : i];
            if (!tween.HasLostTarget)
                tween.MoveTo(time >= Duration ? tween.TotalDuration : time - start);
            else if (time >= start && !tween.IsComplete)
                Kill();
        }
    }
}
