using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// The rules that a series keeps. A notification day runs from 23:00 to 23:00 and begins with its night.
public sealed partial class NotificationConfig
{
    private static readonly TimeSpan DAY = TimeSpan.FromDays(1);
    private static readonly TimeSpan WEEK = TimeSpan.FromDays(7);
    private static readonly TimeSpan DAY_OFFSET = TimeSpan.FromHours(-1);
    private static readonly TimeSpan NIGHT_DURATION = TimeSpan.FromHours(10);
    private static readonly TimeSpan NIGHT_DELAYED_DURATION = TimeSpan.FromHours(1);
    private static readonly TimeSpan NOTIF_MARGIN = TimeSpan.FromMinutes(59);
    private static readonly TimeSpan START_MARGIN = TimeSpan.FromMinutes(30);

    private static DateTime todayStart => GetNotifDayStart(GetCurrentDateTime());

    public static DateTime GetCurrentDateTime() => Host.Current.Clock.Now;

    /// <summary>The last 23:00 up to and including a date, without a time-zone mark.</summary>
    public static DateTime GetNotifDayStart(DateTime date) =>
        DateTime.SpecifyKind((date - DAY_OFFSET).Date, DateTimeKind.Unspecified) + DAY_OFFSET;

    /// <summary>Moves a date in the night to a random second of the hour that follows it.</summary>
    public static DateTime DelayOnNightTime(DateTime date) =>
        IsInNight(date) ? GetNotifDayStart(date) + NIGHT_DURATION + RandomPartOf(NIGHT_DELAYED_DURATION) : date;

    /// <summary>Whether one more would be too many for its day, or for its week as counted from today.</summary>
    public static bool AreLimitsViolated(Limit limit, List<DateTime> allDateTimes, DateTime newDateTime)
    {
        var today = todayStart;
        var day = GetNotifDayStart(newDateTime);
        var week = today + WEEK * MathF.Floor((float)(newDateTime - today).TotalDays / WEEK.Days);
        int dayLimit = day == today ? ProrateForRestOfToday(limit.day) : limit.day;
        return CountIn(day, DAY) >= dayLimit || CountIn(week, WEEK) >= limit.week;

        int CountIn(DateTime start, TimeSpan length) =>
            allDateTimes.Count(date => date >= start && date < start + length);
    }

    /// <summary>Whether a date is too close to another, in the night, or too soon.</summary>
    public static bool ArePoliciesViolated(List<DateTime> allDateTimes, DateTime newDateTime) =>
        allDateTimes.Exists(date => (date - newDateTime).Duration() < NOTIF_MARGIN)
        || IsInNight(newDateTime)
        || GetCurrentDateTime() + START_MARGIN > newDateTime;

    private static int ProrateForRestOfToday(int dayLimit)
    {
        float hoursLeft = (float)(todayStart + DAY - GetCurrentDateTime()).TotalHours;
        return (int)MathF.Round(dayLimit * (hoursLeft / (float)(DAY - NIGHT_DURATION).TotalHours));
    }

    private static bool IsInNight(DateTime date)
    {
        var sinceDayStart = date - GetNotifDayStart(date);
        return sinceDayStart > TimeSpan.Zero && sinceDayStart < NIGHT_DURATION;
    }

    private static TimeSpan RandomPartOf(TimeSpan span) => TimeSpan.FromSeconds(HRandom.Index((int)span.TotalSeconds));
}
