namespace Halvorn.Framework;

/// <summary>
/// A feature that renews itself a fixed time after its period began. It goes by the local wall clock, so the period
/// runs on while the game is closed.
/// </summary>
public abstract class PeriodicFeature(string fileName, int fileVersion) : SaveOwner(fileName, fileVersion)
{
    /// <summary>A wall clock that leaps by this much against real time has been set, not run on.</summary>
    private static readonly TimeSpan SET_RIGHT = TimeSpan.FromMinutes(1);

    private DateTime nextTime;

    /// <summary>Whether the file is being read, when an end that is brought forward waits to be saved.</summary>
    private bool loading;

    private bool savePending;

    /// <summary>The end that a clock put back made way for, and how far the wall clock then ran ahead of real time.</summary>
    private (DateTime End, TimeSpan Lead)? endGivenUp;

    /// <summary>
    /// When the current period ends: never more than a period from now. A clock that was put forward and back again
    /// would otherwise leave an end far ahead, so such an end is brought to a period from the moment it is seen. When
    /// the clock is set right again in the same run, the end that was given up holds once more, as if the clock had
    /// never been wrong.
    /// </summary>
    public DateTime NextTime
    {
        get
        {
            if (endGivenUp is var (givenUp, lead) && wallClockLead - lead >= SET_RIGHT
                && givenUp - Now <= Period)
            {
                (nextTime, endGivenUp) = (givenUp, null);
                ChangeEnd();
            }
            else if (WithinPeriod(nextTime) is var end && end != nextTime)
            {
                if (nextTime - end >= SET_RIGHT)
                    endGivenUp ??= (nextTime, wallClockLead);
                nextTime = end;
                ChangeEnd();
            }

            return nextTime;
        }
        protected set => (nextTime, endGivenUp) = (value, null);
    }

    protected static DateTime Now => Host.Current.Clock.Now;

    /// <summary>How far the wall clock stands ahead of the steady one; it changes only when someone sets it.</summary>
    private static TimeSpan wallClockLead => TimeSpan.FromTicks(Now.Ticks) - TimeSpan.FromSeconds(Time.RealSinceStartup);

    protected abstract TimeSpan Period { get; }

    /// <summary>The id and the untranslated title of the notification that calls the player back to it.</summary>
    protected abstract (string Id, string Title) Reminder { get; }

    /// <summary>Whether the reminder is set for the end of every period, and so follows an end brought forward.</summary>
    protected virtual bool RemindsAtEnd => false;

    /// <summary>Whether the period is over: its end lies before now.</summary>
    public bool IsReady() => NextTime < Now;

    /// <summary>The end of a period that begins now.</summary>
    public DateTime GetNextTime() => Now + Period;

    /// <summary>An end that lies more than a period from now brought to a period from now.</summary>
    public DateTime WithinPeriod(DateTime end) => end - Now > Period ? GetNextTime() : end;

    /// <summary>Waits for the next end of a period; one that is over already must first be renewed.</summary>
    public IEnumerator<Wait> WaitForNextEnd()
    {
        yield return Wait.Until(() => !IsReady());
        yield return Wait.Until(IsReady);
    }

    /// <summary>
    /// Loads, and brings in an end that lies too far ahead at once, so that the period runs from the start and not
    /// from the first look; it is saved only once all is read.
    /// </summary>
    protected override void Init()
    {
        loading = true;
        base.Init();
        _ = NextTime;
        loading = false;
        if (savePending)
            KeepEnd();
        savePending = false;
    }

    public virtual void ScheduleNotification(DateTime date) => NotificationManager.Schedule(
        Reminder.Id, date, Reminder.Title, "Don't miss your chance!", NotificationConfig.Feel.PRIZE);

    private void ChangeEnd()
    {
        if (loading)
            savePending = true;
        else
            KeepEnd();
    }

    private void KeepEnd()
    {
        Save();
        if (RemindsAtEnd)
            ScheduleNotification(nextTime);
    }

    /// <summary>Tells a new player of the feature, an hour from now.</summary>
    protected void ScheduleFirstNotification() => ScheduleNotification(Now.AddHours(1));
}
