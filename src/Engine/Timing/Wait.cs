namespace Halvorn.Engine;

/// <summary>What a <see cref="Routine"/> yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    /// <summary>Goes on in the next frame, after the frame hooks.</summary>
    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Goes on when this frame has been drawn; from there, when the next one has.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Goes on at the end of the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Goes on after this much game time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    /// <summary>Goes on after this much real time, and at least a frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Goes on as soon as the condition holds, which is tested now and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Goes on as soon as the condition holds, or after this much real time if that comes first.</summary>
    public static Wait Until(Func<bool> condition, float timeout)
    {
        double deadline = Time.RealSinceStartup + timeout - FrameClock.Tolerance;
        return Until(() => condition() || Time.RealSinceStartup >= deadline);
    }

    /// <summary>Goes on when another routine has ended or was stopped.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Runs the steps as part of this routine, so that they stop with it, then goes on at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    GameTime,
    RealTime,
    Condition,
    Nested,
}
