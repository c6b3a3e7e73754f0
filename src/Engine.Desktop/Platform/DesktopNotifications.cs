using System.Text.Json;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// The notifications of a desktop. They wait in "notifications.json" in the data folder, and one that falls due is
/// written to the log. Nobody is there to post those whose time comes between two runs, so they lapse.
/// </summary>
public sealed class DesktopNotifications : INotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly IFileSystem files;
    private readonly IClock clock;
    private Contents? contents;
    private Task writing = Task.CompletedTask;
    private bool hasChanges;

    public DesktopNotifications(IFileSystem files, IClock clock)
    {
        (this.files, this.clock) = (files, clock);
        files.Replaced += WriteAgain;
    }

    public event Action<int>? Arrived;

    public int? TappedId => null;

    public bool HasPermission(string permission) => true;

    public Task<PermissionAnswer> RequestPermission(string permission) => Task.FromResult(PermissionAnswer.Granted);

    public void RegisterChannel(NotificationChannel channel)
    {
        Edit().Channels.RemoveAll(known => known.Id == channel.Id);
        Edit().Channels.Add(channel);
    }

    public void Send(LocalNotification notification)
    {
        CancelPending(notification.Id);

        // Unmarked, or the serializer would shift it when the machine changes its time zone.
        var fireTime = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified);
        var pending = Edit().Pending;
        pending.Insert(pending.Count(other => other.FireTime <= fireTime), notification with { FireTime = fireTime });
    }

    public void CancelPending(int id) => Edit().Pending.RemoveAll(pending => pending.Id == id);

    public void CancelAllPending() => Edit().Pending.Clear();

    public void ClearShown() { }

    public void Pump()
    {
        while (contents?.Pending is [var next, ..] && next.FireTime < clock.Now)
        {
            Edit().Pending.RemoveAt(0);
            Log.Info($"Notification: {next.Title} | {next.Text}");
            Announce(next.Id);
        }

        if (writing.IsCompleted)
            WriteChanges();
    }

    private void Announce(int id) => Log.Guard(() => Arrived?.Invoke(id), this);

    /// <summary>The contents, which are read at the first change and written once a frame at most.</summary>
    private Contents Edit()
    {
        if (contents is null)
        {
            contents = Read() ?? new Contents([], []);
            contents.Channels.RemoveAll(channel => channel is null);
            contents.Pending.RemoveAll(pending => pending is null || pending.FireTime < clock.Now);
            Runtime.Current.Stopped += Finish;
        }

        hasChanges = true;
        return contents;
    }

    private Contents? Read()
    {
        try
        {
            return files.Exists(FileName)
                ? JsonSerializer.Deserialize<Contents>(files.ReadBytes(FileName), Options)
                : null;
        }
        catch (Exception exception) when (exception is JsonException || IFileSystem.IsFailure(exception))
        {
            Log.Error($"Could not read \"{FileName}\": {exception.Message}");
            return null;
        }
    }

    private void WriteChanges()
    {
        ReportFailure();
        if (hasChanges)
            Write(new Contents([.. contents!.Channels], [.. contents.Pending]));
        hasChanges = false;
    }

    private void Write(Contents copy) => writing =
        files.InBackground(() => files.WriteSafely(FileName, JsonSerializer.SerializeToUtf8Bytes(copy, Options)));

    private void ReportFailure()
    {
        if (writing.Exception?.InnerException is { } failure)
            Log.Error($"Could not write \"{FileName}\": {failure.Message}");
        writing = Task.CompletedTask;
    }

    /// <summary>Writes what is held, if anything was read, into a folder that has taken the place of the one read.</summary>
    private void WriteAgain() => hasChanges |= contents is not null;

    private void Finish()
    {
        files.Replaced -= WriteAgain;
        Task.WaitAny(writing);
        WriteChanges();
        Task.WaitAny(writing);
        ReportFailure();
    }

    /// <param name="Pending">The earliest first.</param>
    private sealed record Contents(List<NotificationChannel> Channels, List<LocalNotification> Pending);
}
