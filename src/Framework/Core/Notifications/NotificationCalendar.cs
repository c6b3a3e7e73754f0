using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// The notification day, which runs from 23:00 to 23:00 and begins with its night, and the rules that a series keeps
/// within days and weeks. All times are those of the local wall clock.
/// </summary>
internal static class NotificationCalendar
{
    public static readonly TimeSpan DAY = TimeSpan.FromDays(1);
    public static readonly TimeSpan WEEK = TimeSpan.FromDays(7);
    public static readonly TimeSpan DAY_OFFSET = TimeSpan.FromHours(-1);

    public static readonly TimeSpan NIGHT_DURATION = TimeSpan.FromHours(10);
    public static readonly TimeSpan NIGHT_DELAYED_DURATION = TimeSpan.FromHours(1);
    public static readonly TimeSpan NOTIF_MARGIN = TimeSpan.FromMinutes(59);
    public static readonly TimeSpan START_MARGIN = TimeSpan.FromMinutes(30);

    public static DateTime Now => Host.Current.Clock.Now;

    public static DateTime TodayStart => DayStart(Now);

    /// <summary>The start of the calendar day that makes up most of the current notification day.</summary>
    public static DateTime Midnight => TodayStart - DAY_OFFSET;

    /// <summary>The last 23:00 up to and including a date, without a time-zone mark.</summary>
    public static DateTime DayStart(DateTime date) =>
        DateTime.SpecifyKind((date - DAY_OFFSET).Date, DateTimeKind.Unspecified) + DAY_OFFSET;

    /// <summary>Moves a date in the night to a random second of the hour that follows it.</summary>
    public static DateTime OutOfNight(DateTime date) =>
        IsInNight(date) ? DayStart(date) + NIGHT_DURATION + RandomPartOf(NIGHT_DELAYED_DURATION) : date;

    /// <summary>Whether one more would be too many for its day, or for its week as counted from today.</summary>
    public static bool IsOverLimit(NotificationConfig.Limit limit, List<DateTime> taken, DateTime date)
    {
        var today = TodayStart;
        var day = DayStart(date);
        var week = today + WEEK * MathF.Floor((float)(date - today).TotalDays / WEEK.Days);
        int dayLimit = day == today ? ProrateForRestOfToday(limit.day) : limit.day;
        return CountIn(day, DAY) >= dayLimit || CountIn(week, WEEK) >= limit.week;

        int CountIn(DateTime start, TimeSpan length) => taken.Count(other => other >= start && other < start + length);
    }

    /// <summary>Whether a date is too close to another, in the night, or too soon.</summary>
    public static bool IsUnfit(List<DateTime> taken, DateTime date) =>
        taken.Exists(other => (other - date).Duration() < NOTIF_MARGIN)
        || IsInNight(date)
        || Now + START_MARGIN > date;

    public static TimeSpan RandomPartOf(TimeSpan span) => TimeSpan.FromSeconds(HRandom.Index((int)span.TotalSeconds));

    private static int ProrateForRestOfToday(int dayLimit)
    {
        float hoursLeft = (float)(TodayStart + DAY - Now).TotalHours;
        return (int)MathF.Round(dayLimit * (hoursLeft / (float)(DAY - NIGHT_DURATION).TotalHours));
    }

    private static bool IsInNight(DateTime date)
    {
        var sinceDayStart = date - DayStart(date);
        return sinceDayStart > TimeSpan.Zero && sinceDayStart < NIGHT_DURATION;
    }
}
