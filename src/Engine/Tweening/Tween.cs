namespace Halvorn.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, on game time unless told otherwise, reads its start value
/// when it begins, and dies quietly when its target is destroyed. Set it up with <see cref="TweenSetup"/>; make one
/// with the factories here or with <see cref="ObjectTweens"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of rounds of a loop without end.</summary>
    public const int Forever = -1;

    private double elapsed;
    private bool hasBegun;
    private bool isUnderWay;
    private bool isKilled;

    private protected Tween() => Runtime.Current.Tweens.Add(this);

    /// <summary>The seconds of one round.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither complete nor killed; it may be paused.</summary>
    public bool IsActive => !isKilled && !IsComplete;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; set; }

    public bool IsComplete { get; private set; }

    internal object? Target { get; set; }
    internal float Delay { get; set; }
    internal int Rounds { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal bool UsesRealTime { get; set; }
    internal bool IsInSequence { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>The frames that it has played since it was made, restarted or replayed.</summary>
    internal int FramesPlayed { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    internal double TotalDuration => Rounds == Forever ? double.PositiveInfinity : Delay + (double)Duration * Rounds;

    internal bool HasLostTarget => Target is IDestroyable { IsDestroyed: true };

    /// <summary>Tweens a property from the value that it has when the tween begins.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        To(get, set, end, duration, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(get, set, end, duration, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration, Color.Lerp);

    /// <summary>Hands a number that runs between two given values to a callback.</summary>
    public static Tween Between(float start, float end, float duration, Action<float> apply) =>
        new PropertyTween<float>(null, apply, start, end, duration, float.Lerp);

    /// <summary>Calls back after a while.</summary>
    public static Tween Timer(float seconds, Action callback) =>
        new ValueTween(seconds, null, null).OnComplete(callback);

    /// <summary>Kills every tween that has this target and is no part of a sequence.</summary>
    public static void KillAll(object target, bool complete = false) => Runtime.Current.Tweens.Kill(target, complete);

    /// <summary>Makes room for this many tweens at once, so that the list need not grow during play.</summary>
    public static void Reserve(int count) => Runtime.Current.Tweens.Reserve(count);

    /// <summary>Ends the tween for good.</summary>
    /// <param name="complete">Whether it first jumps to its end and calls back; an endless loop has no end.</param>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Rounds != Forever && !HasLostTarget)
            PlayTo(TotalDuration);
        isKilled = true;
    }

    /// <summary>Plays from the beginning with the same start values, also after completing.</summary>
    public void Restart()
    {
        if (isKilled)
            return;

        Rewind();
        IsPaused = false;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>
    /// Plays once more from the beginning, also after completing, and reads its start values anew as it begins. Unlike
    /// <see cref="Restart"/> it puts nothing back first, so that a tween that starts over in almost every frame need
    /// not be made anew each time.
    /// </summary>
    /// <returns>Whether it plays: a killed tween, or one in a sequence, does not.</returns>
    public bool Replay()
    {
        if (isKilled || IsInSequence)
            return false;

        (elapsed, hasBegun, isUnderWay, IsComplete, IsPaused) = (0, false, false, false, false);
        Runtime.Current.Tweens.Add(this);
        return true;
    }

    /// <summary>Jumps to a time after the delay, and goes on from there unless paused.</summary>
    public void Seek(float seconds)
    {
        if (IsActive)
            PlayTo(Delay + seconds);
    }

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        else
            PlayTo(elapsed + seconds);
    }

    /// <summary>Shows the tween as it is at a time that includes the delay. Only moving forwards calls back.</summary>
    internal void MoveTo(double time)
    {
        if (time + FrameClock.Tolerance < Delay)
        {
            Rewind();
            elapsed = time;
            return;
        }

        bool isAtEnd = time + FrameClock.Tolerance >= TotalDuration;
        if (isAtEnd && IsComplete)
            return;

        if (!hasBegun)
            Begin();
        (hasBegun, isUnderWay) = (true, true);
        elapsed = Math.Clamp(time, Delay, TotalDuration);

        double rounds = Duration > 0 ? (elapsed - Delay) / Duration : 0;
        int round = isAtEnd ? Rounds - 1 : (int)rounds;
        float share = isAtEnd ? 1 : (float)(rounds - round);
        Show(round, LoopMode == LoopMode.Yoyo && round % 2 == 1 ? 1 - share : share);
        if (isKilled)
            return;

        IsComplete = isAtEnd;
        Log.Guard(Updated, Target);
        if (isAtEnd)
            Log.Guard(Completed, Target);
    }

    /// <summary>Puts back the start values, if anything has been changed, without calling back.</summary>
    internal void Rewind()
    {
        if (isUnderWay && !HasLostTarget)
            ShowStart();
        (elapsed, isUnderWay, IsComplete) = (0, false, false);
    }

    private protected virtual void Begin() { }

    /// <param name="share">How far the round has come, in 0..1, before easing.</param>
    private protected abstract void Show(int round, float share);

    private protected abstract void ShowStart();

    /// <summary>The eased progress of a round; rounds that add up carry on from where the last one ended.</summary>
    private protected float Progress(int round, float share) =>
        Ease.Evaluate(share) + (LoopMode == LoopMode.AddUp ? round : 0);

    private static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
        new PropertyTween<T>(get, set, end, end, duration, blend);

    private void PlayTo(double time)
    {
        try
        {
            MoveTo(time);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
            isKilled = true;
        }
    }
}
