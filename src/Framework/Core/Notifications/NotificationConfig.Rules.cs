namespace Halvorn.Framework;

// The rules that a series keeps, as the design names them; the calendar keeps them.
public sealed partial class NotificationConfig
{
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
