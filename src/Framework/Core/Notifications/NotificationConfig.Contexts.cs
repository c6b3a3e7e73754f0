using static System.DayOfWeek;

namespace Halvorn.Framework;

// The moments that compete for the places in a series.
public sealed partial class NotificationConfig
{
    /// <summary>The candidate moments of a series, the most wanted first.</summary>
    public static readonly IReadOnlyList<StandardContext> STANDARD_CONTEXTS =
    [
        new DailyHotSpot(1, 21),
        new WeeklyHotSpot(0, Saturday, 21),
        new Mixed([new UserHotSpot(0), .. RemindersIn(6, 4, 2)]),
        new DailyHotSpot(2, 21),
        new WeeklyHotSpot(0, Sunday, 14),
        new Mixed([new DailyHotSpot(0, 21), .. RemindersIn(6, 4, 2)]),
        new Mixed(new UserHotSpot(1), new DailyHotSpot(1, 14)),
        new Mixed([new DailyHotSpot(0, 14), .. RemindersIn(6, 4, 2, 1)]),
        new Mixed(new UserHotSpot(2), new DailyHotSpot(2, 14)),
        new WeeklyHotSpot(0, Sunday, 21),
        new DailyHotSpot(3, 21),
        new DailyHotSpot(5, 21),
        new Mixed(RemindersIn(6, 4, 2, 1)),
        new WeeklyHotSpot(0, Saturday, 14),
        new Mixed(RemindersIn(6, 4, 2, 1)),
        new Mixed(new UserHotSpot(3), new DailyHotSpot(3, 14)),
        new Mixed(new UserHotSpot(5), new DailyHotSpot(5, 14)),
        .. RemindersIn(6, 4, 2, 1, 8, 10, 12, 3, 5),
        new WeeklyHotSpot(0, Friday, 21),
        new WeeklyHotSpot(1, Saturday, 21),
        new WeeklyHotSpot(1, Sunday, 21),
        new WeeklyHotSpot(1, Saturday, 14),
        new WeeklyHotSpot(1, Sunday, 14),
        .. SaturdayNightsIn(2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 14, 16, 18, 20, 22, 24),
    ];

    private static StandardContext[] RemindersIn(params int[] hours) =>
        [.. hours.Select(hour => new Reminder(0, hour))];

    private static StandardContext[] SaturdayNightsIn(params int[] weeks) =>
        [.. weeks.Select(week => new WeeklyHotSpot(week, Saturday, 21))];

    /// <summary>The moment of one notification, and the name under which analytics know it.</summary>
    public sealed record Context(string id, DateTime dateTime);

    /// <summary>A candidate moment. Most kinds draw a new date each time that they are asked.</summary>
    public abstract class StandardContext
    {
        /// <summary>Whether the candidate has a date that keeps every rule beside the dates already taken.</summary>
        public virtual bool GetData(out DateTime date, out string contextId, Limit limit, List<DateTime> dateTimes)
        {
            contextId = GetContextId();
            return GetDateTime(out date)
                && !AreLimitsViolated(limit, dateTimes, date)
                && !ArePoliciesViolated(dateTimes, date);
        }

        /// <summary>Whether the candidate has a date at all just now.</summary>
        public abstract bool GetDateTime(out DateTime date);

        public abstract string GetContextId();
    }

    /// <summary>A fixed time from now.</summary>
    public sealed class Reminder(int day, int hour) : StandardContext
    {
        public override bool GetDateTime(out DateTime date)
        {
            date = NotificationCalendar.Now.AddDays(day).AddHours(hour);
            return true;
        }

        public override string GetContextId() => $"Reminder_{day}d{hour}h";
    }

    /// <summary>The first of several candidates that keeps the rules.</summary>
    public sealed class Mixed(params StandardContext[] contexts) : StandardContext
    {
        public override bool GetData(out DateTime date, out string contextId, Limit limit, List<DateTime> dateTimes)
        {
            foreach (var context in contexts)
            {
                if (context.GetData(out date, out contextId, limit, dateTimes))
                    return true;
            }

            return base.GetData(out date, out contextId, limit, dateTimes);
        }

        public override bool GetDateTime(out DateTime date)
        {
            date = default;
            return false;
        }

        public override string GetContextId() => "";
    }
}
