namespace Halvorn.Testing;

/// <summary>A phone's notification service, whose user a test plays. Nothing arrives until the test says so.</summary>
public sealed class ScriptedNotifications : INotifications
{
    private readonly Queue<int> arrivals = new();

    public event Action<int>? Arrived;

    public int? TappedId { get; set; }

    public HashSet<string> Permissions { get; } = [];

    /// <summary>What the user says when asked for a permission.</summary>
    public PermissionAnswer Answer { get; set; }

    public int TimesAsked { get; private set; }

    public Dictionary<string, NotificationChannel> Channels { get; } = [];

    public List<LocalNotification> Pending { get; } = [];

    /// <summary>What is in the status bar.</summary>
    public List<LocalNotification> Shown { get; } = [];

    /// <summary>Posts a pending notification; a running application hears of it in its next frame.</summary>
    public void Post(LocalNotification notification)
    {
        Pending.Remove(notification);
        Shown.Add(notification);
        if (Arrived is not null)
            arrivals.Enqueue(notification.Id);
    }

    public bool HasPermission(string permission) => Permissions.Contains(permission);

    public Task<PermissionAnswer> RequestPermission(string permission)
    {
        TimesAsked++;
        if (Answer == PermissionAnswer.Granted)
            Permissions.Add(permission);
        return Task.FromResult(Answer);
    }

    public void RegisterChannel(NotificationChannel channel) => Channels[channel.Id] = channel;

    public void Send(LocalNotification notification)
    {
        CancelPending(notification.Id);
        Pending.Add(notification);
    }

    public void CancelPending(int id) => Pending.RemoveAll(pending => pending.Id == id);

    public void CancelAllPending() => Pending.Clear();

    public void ClearShown() => Shown.Clear();

    public void Pump()
    {
        while (arrivals.TryDequeue(out int id))
            Arrived?.Invoke(id);
    }

    internal void ForgetRun()
    {
        Arrived = null;
        arrivals.Clear();
    }
}
