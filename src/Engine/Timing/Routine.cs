/*
 * Runs a sequence and those nested in it as one, on a stack whose top is the innermost still
 * running. The scheduler asks IsDue and then calls Resume, which advances the top until it meets a
 * wait that must be left for later. A finished sequence is popped, and the one that called it goes
 * on within the same Resume.
 */
namespace Halvorn.Engine;

/// <summary>
/// A sequence of steps that waits between them; see <see cref="Component.StartRoutine"/>. However it ends, its
/// <c>finally</c> blocks run.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> calls = new(1);
    private Wait wait;
    private double dueAt;
    private int waitingSinceFrame;
    private bool isExecuting;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        calls.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>Ends the routine. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        // An iterator cannot be disposed while it executes, so only the flag is cleared here;
        // Resume calls Stop again once the steps have returned.
        if (isExecuting)
            return;

        while (calls.TryPop(out var steps))
            Log.Guard(steps.Dispose, Owner);
    }

    /// <summary>
    /// Seconds(0) still lasts until the next frame, since the frame in which a wait began is ruled
    /// out. A condition counts as due here and is tested in RunToNextWait.
    /// </summary>
    internal bool IsDue(RoutinePhase phase, FrameClock clock) => wait.Kind switch
    {
        WaitKind.EndOfFrame => phase == RoutinePhase.EndOfFrame,
        WaitKind.PhysicsStep => phase == RoutinePhase.PhysicsStep,
        _ when phase != RoutinePhase.Frame || waitingSinceFrame == clock.FrameCount => false,
        WaitKind.GameTime => clock.Elapsed + FrameClock.Tolerance >= dueAt,
        WaitKind.RealTime => clock.RealSinceStartup + FrameClock.Tolerance >= dueAt,
        _ => true,
    };

    /// <summary>Runs up to the next wait that is not over yet.</summary>
    internal void Resume(FrameClock clock)
    {
        isExecuting = true;
        try
        {
            RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            IsRunning = false;
        }

        isExecuting = false;
        if (!IsRunning)
            Stop();
    }

    private void RunToNextWait(FrameClock clock)
    {
        while (IsRunning && (wait.Subject is not Func<bool> condition || condition()))
        {
            // Otherwise a met condition would be tested again when its sequence ends and the
            // caller goes on.
            wait = default;
            var steps = calls.Peek();
            if (!steps.MoveNext())
            {
                calls.Pop().Dispose();
                // Combined with the old value, so that a Stop made during the last steps holds
                // even with callers left.
                IsRunning &= calls.Count > 0;
                continue;
            }

            wait = steps.Current;
            waitingSinceFrame = clock.FrameCount;
            dueAt = wait.Duration + (wait.Kind == WaitKind.RealTime ? clock.RealSinceStartup : clock.Elapsed);

            if (wait.Subject is IEnumerator<Wait> nested)
                calls.Push(nested);
            else if (wait.Kind != WaitKind.Condition)
                return;
        }
    }
}
