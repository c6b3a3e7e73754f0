namespace Halvorn.Framework;

/// <summary>
/// A feature that renews itself a fixed time after its period began. It goes by the local wall clock, so the period
/// runs on while the game is closed.
/// </summary>
public abstract class PeriodicFeature(string fileName, int fileVersion) : SaveOwner(fileName, fileVersion)
{
    /// <summary>When the current period ends.</summary>
    public DateTime NextTime { get; protected set; }

    protected static DateTime Now => Host.Current.Clock.Now;

    protected abstract TimeSpan Period { get; }

    /// <summary>The id and the untranslated title of the notification that calls the player back to it.</summary>
    protected abstract (string Id, string Title) Reminder { get; }

    /// <summary>Whether the period is over.</summary>
    public bool IsReady() => NextTime <= Now;

    /// <summary>The end of a period that begins now.</summary>
    public DateTime GetNextTime() => Now + Period;

    /// <summary>Waits for the next end of a period; one that is over already must first be renewed.</summary>
    public IEnumerator<Wait> WaitForNextEnd()
    {
        yield return Wait.Until(() => !IsReady());
        yield return Wait.Until(IsReady);
    }

    protected void ScheduleNotification(DateTime date) => NotificationManager.Schedule(
        Reminder.Id, date, Reminder.Title, "Don't miss your chance!", NotificationConfig.Feel.PRIZE);

    /// <summary>Tells a new player of the feature, an hour from now.</summary>
    protected void ScheduleFirstNotification() => ScheduleNotification(Now.AddHours(1));
}
