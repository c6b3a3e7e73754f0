namespace Halvorn.Engine;

/// <summary>The system's local notifications, which wait for their time whether the application runs or not.</summary>
public interface INotifications
{
    /// <summary>Raised with the id of a notification that falls due during this run.</summary>
    event Action<int>? Arrived;

    /// <summary>The notification on which the user tapped to open the application, if any.</summary>
    int? TappedId { get; }

    bool HasPermission(string permission);

    /// <summary>Asks the user, and ends with the answer.</summary>
    Task<PermissionAnswer> RequestPermission(string permission);

    /// <summary>Creates a channel, or replaces the one with its id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification, in place of a pending one with its id.</summary>
    void Send(LocalNotification notification);

    void CancelPending(int id);

    void CancelAllPending();

    /// <summary>Takes the application's notifications out of the status bar.</summary>
    void ClearShown();

    /// <summary>Called by the runtime once a frame, so that <see cref="Arrived"/> is raised on its thread.</summary>
    void Pump();
}

public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedForGood,
}
