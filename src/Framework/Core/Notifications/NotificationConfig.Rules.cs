namespace Halvorn.Framework;

// The rules that a series keeps, as the design names them; the calendar keeps them.
public sealed partial class NotificationConfig
{
    /// <summary>A notification day begins this long after midnight, that is an hour before it.</summary>
    public static readonly TimeSpan DAY_OFFSET = NotificationCalendar.DAY_OFFSET;

    /// <summary>The night, in which nothing fires, is the beginning of a notification day.</summary>
    public static readonly TimeSpan NIGHT_DURATION = NotificationCalendar.NIGHT_DURATION;

    /// <summary>A reminder that falls in the night moves into this time after it.</summary>
    public static readonly TimeSpan NIGHT_DELAYED_DURATION = NotificationCalendar.NIGHT_DELAYED_DURATION;

    /// <summary>The least time between a notification of the series and any other.</summary>
    public static readonly TimeSpan NOTIF_MARGIN = NotificationCalendar.NOTIF_MARGIN;

    /// <summary>The least time from now to a notification of the series.</summary>
    public static readonly TimeSpan START_MARGIN = NotificationCalendar.START_MARGIN;

    /// <summary>The accent colours, one of which each notification draws.</summary>
    public static readonly IReadOnlyList<Color> NOTIF_COLOR_PALETTE = NotificationWriting.NOTIF_COLOR_PALETTE;

    /// <summary>The emojis of each feel; one that stands twice is drawn twice as often.</summary>
    public static readonly IReadOnlyDictionary<Feel, IReadOnlyList<string>> EMOJIS =
        NotificationWriting.EMOJIS.ToDictionary(entry => entry.Key, entry => (IReadOnlyList<string>)entry.Value);

    /// <summary>What each placeholder may become.</summary>
    public static readonly IReadOnlyDictionary<Expression, IReadOnlyList<string>> ARGS =
        NotificationWriting.ARGS.ToDictionary(entry => entry.Key, entry => (IReadOnlyList<string>)entry.Value);

    public static DateTime GetCurrentDateTime() => NotificationCalendar.Now;

    /// <inheritdoc cref="NotificationCalendar.DayStart"/>
    public static DateTime GetNotifDayStart(DateTime date) => NotificationCalendar.DayStart(date);

    /// <inheritdoc cref="NotificationCalendar.OutOfNight"/>
    public static DateTime DelayOnNightTime(DateTime date) => NotificationCalendar.OutOfNight(date);

    /// <inheritdoc cref="NotificationCalendar.IsOverLimit"/>
    public static bool AreLimitsViolated(Limit limit, List<DateTime> allDateTimes, DateTime newDateTime) =>
        NotificationCalendar.IsOverLimit(limit, allDateTimes, newDateTime);

    /// <inheritdoc cref="NotificationCalendar.IsUnfit"/>
    public static bool ArePoliciesViolated(List<DateTime> allDateTimes, DateTime newDateTime) =>
        NotificationCalendar.IsUnfit(allDateTimes, newDateTime);
}
