namespace Halvorn.Framework.Tests;

/// <summary>Starts the notification manager, on Monday 2 March 2026 at noon unless the clock is set.</summary>
public abstract class NotificationHost : FrameworkHost
{
    protected static readonly DateTime Monday = new(2026, 3, 2);

    /// <summary>The pending notifications, the earliest first.</summary>
    protected List<LocalNotification> Pending => [.. Notifications.Pending.OrderBy(pending => pending.FireTime)];

    protected void StartUp()
    {
        AddBasicServices();
        Add<NotificationManager>();
        Load();
    }

    protected void StartUpAgain()
    {
        Relaunch();
        AnalyticsService.Events.Clear();
        StartUp();
    }

    /// <summary>The events sent since the last call whose ids begin "Notification:", without that.</summary>
    protected string[] TakeEvents()
    {
        string[] ids = [.. AnalyticsService.Ids.Where(id => id.StartsWith("Notification:")).Select(id => id[13..])];
        AnalyticsService.Events.Clear();
        return ids;
    }

    protected void BeginSessionAt(DateTime time)
    {
        Clock.Now = time;
        EventManager.Call<Events.Core.SessionStart>();
    }
}
