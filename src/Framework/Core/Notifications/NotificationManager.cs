using Halvorn.Framework.Events.Notifications;

namespace Halvorn.Framework;

/// <summary>
/// Keeps a series of reminders to come back scheduled, and the reminders of other modules beside it. It records them
/// all, so that the next start can tell which were delivered and which one was tapped.
/// </summary>
public sealed partial class NotificationManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "notifications.bin";
    public const int SAVE_FILE_VERSION = 1;

    private NotificationSave save = new();
    private bool customUpdatedJustNow;
    private bool authorizedJustNow;
    private bool localeChanged;
    private int lastLimitIndex;

    public static NotificationManager instance => Singleton.Get<NotificationManager>();

    public NotificationConfig config => field ??= ConfigFiles.Load<NotificationConfig>("notifications");

    private static DateTime now => NotificationConfig.GetCurrentDateTime();

    /// <summary>When each session of this installation began.</summary>
    public static IReadOnlyList<DateTime> GetSessionStarts() => instance.save.sessionStarts;

    /// <summary>The seed of this installation's order of the standard texts.</summary>
    public static int GetContentSeed() => instance.save.contentSeed;

    public static void LogActive()
    {
        Log.Info("Active notifications: ");
        foreach (var notification in instance.save.notifications)
            Log.Info($"{notification.id}, {notification.contextId}, {notification.dateTime}");
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Core.SessionStart>(this, OnSessionStart);
        EventManager.AddListener<Events.Localization.LocaleChanged>(this, OnLocaleChanged);
    }

    protected override void Init()
    {
        base.Init();
        Internal.Init();
        InitAuthorization();
        InitData();
        if (save.authorized)
        {
            CancelReceived();
            ReScheduleStandards();
        }

        Save();
        NotificationAnalytics.OnEligible();
        if (config.GetRequestAuthorizationOnAppLaunch())
            RequestAuthorization();
    }

    private static string GetAnalyticsContextId(Notification record) => $"{record.type}_{record.contextId}";

    private static string GetAnalyticsContentId(Notification record) => $"{record.type}_{record.contentId}";

    /// <summary>Reports what happened since the last run, and passes over the texts that the player has had.</summary>
    private void InitData()
    {
        var delivered = save.notifications.FindAll(record => record.IsDelivered);
        foreach (var record in delivered)
            NotificationAnalytics.OnReceived(GetAnalyticsContextId(record), GetAnalyticsContentId(record));
        if (GetResponded() is { } tapped)
            NotificationAnalytics.OnResponded(GetAnalyticsContextId(tapped), GetAnalyticsContentId(tapped));

        // Counted wide, so that a stored position near the top of the range cannot turn negative.
        long next = (long)save.contentIndex + delivered.Count(record => record.type == Type.STANDARD);
        if (config.GetStandardContentsLength() is > 0 and var length)
            next %= length;
        save.contentIndex = (int)Math.Min(next, int.MaxValue);
    }

    private Notification? GetResponded() =>
        Internal.GetRespondedId() is not -1 and var id ? save.notifications.Find(record => record.id == id) : null;

    private void CheckReschedule()
    {
        bool isOutOfDate =
            customUpdatedJustNow || authorizedJustNow || localeChanged || config.GetLimitIndex() != lastLimitIndex;
        if (save.authorized && isOutOfDate)
        {
            ReScheduleStandards();
            EventManager.Call<RescheduleNotifications>();
            Save();
        }

        customUpdatedJustNow = authorizedJustNow = localeChanged = false;
    }

    private void OnInit() => CheckReschedule();

    private void OnSessionStart()
    {
        save.sessionStarts.Add(now);
        Save();
    }

    private void OnLocaleChanged()
    {
        localeChanged = true;
        CheckReschedule();
    }

    /// <summary>A player who is playing needs no reminder.</summary>
    private void OnReceived() => CancelReceived();
}
