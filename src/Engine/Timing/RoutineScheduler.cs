/*
 * Keeps started routines in a list whose order is that of their turns. Start runs a routine up to
 * its first wait at once, and Resume continues those that are due in a phase. Stopping leaves a
 * routine in the list, which shrinks only after a pass, so the indices of a running loop stay
 * valid.
 */
namespace Halvorn.Engine;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.IsActive)
        {
            Log.Error($"{owner} cannot start a routine while its object is inactive");
            routine.Stop();
            return routine;
        }

        // Added before its first run, so that a StopAll called from within that run finds it.
        routines.Add(routine);
        routine.Resume(Runtime.Current.Clock);
        return routine;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].Owner == owner)
                routines[i].Stop();
        }
    }

    public void Resume(RoutinePhase phase)
    {
        var clock = Runtime.Current.Clock;

        // A routine started during this pass has already had its turn.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsRunning && routines[i].IsDue(phase, clock))
                routines[i].Resume(clock);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}

internal enum RoutinePhase
{
    PhysicsStep,
    Frame,
    EndOfFrame,
}
