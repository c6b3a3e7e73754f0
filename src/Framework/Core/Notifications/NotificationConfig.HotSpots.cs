using Halvorn.Framework.Utils;
using static Halvorn.Framework.NotificationCalendar;

namespace Halvorn.Framework;

// The candidate moments at which a player is likely to have time.
public sealed partial class NotificationConfig
{
    public const int USER_HOTSPOT_BUCKET_SIZE = 3;
    public const int USER_HOTSPOT_MIN_BUCKET_COUNT_POSSIBLE = 2;

    public static readonly TimeSpan HOTSPOT_DURATION = TimeSpan.FromHours(2);
    public static readonly TimeSpan HOTSPOT_MARGIN = TimeSpan.FromHours(2);

    private static bool IsTooSoonForHotSpot(DateTime start) => start < Now + HOTSPOT_MARGIN;

    private static DateTime Around(DateTime hotSpot) => hotSpot + RandomPartOf(HOTSPOT_DURATION) - HOTSPOT_DURATION / 2;

    /// <summary>Around an hour of the day that lies some days after today.</summary>
    public sealed class DailyHotSpot(int day, int hour) : StandardContext
    {
        public DateTime GetDailyHotSpotStart() => Midnight.AddDays(day).AddHours(hour);

        public override bool GetDateTime(out DateTime date)
        {
            date = GetDailyHotSpotStart();
            if (IsTooSoonForHotSpot(date))
                return false;

            date = Around(date);
            return true;
        }

        public override string GetContextId() => $"DailyHotSpot_d{day}h{hour}";
    }

    /// <summary>Around an hour of the first such weekday after today, or some weeks after that.</summary>
    public sealed class WeeklyHotSpot(int week, DayOfWeek dayOfWeek, int hour) : StandardContext
    {
        /// <summary>For the players of some stores the weekend is Thursday and Friday.</summary>
        public static DayOfWeek GetLocalizedEquivalent(DayOfWeek weekday) =>
            App.GetTargetStore() is App.Store.CAFE_BAZAAR or App.Store.MYKET
                ? (DayOfWeek)(((int)weekday + 5) % 7)
                : weekday;

        public DateTime GetDailyHotSpotStart() => Midnight.AddHours(hour);

        public override bool GetDateTime(out DateTime date)
        {
            int daysAhead = GetLocalizedEquivalent(dayOfWeek) - Midnight.DayOfWeek;
            date = Around(GetDailyHotSpotStart().AddDays(daysAhead > 0 ? daysAhead : daysAhead + 7) + WEEK * week);
            return true;
        }

        public override string GetContextId() =>
            $"WeeklyHotSpot_w{week}h{hour}{GetLocalizedEquivalent(dayOfWeek).ToString()[..3]}";
    }

    /// <summary>Within the slice of a day in which this player has begun the most sessions.</summary>
    public sealed class UserHotSpot(int day) : StandardContext
    {
        private static readonly TimeSpan slice = TimeSpan.FromHours(USER_HOTSPOT_BUCKET_SIZE);

        /// <summary>The number of sessions begun in each slice of the notification day.</summary>
        public static int[] GetBuckets()
        {
            int[] buckets = new int[(int)(DAY / slice)];
            foreach (var start in NotificationManager.GetSessionStarts())
                buckets[(start.TimeOfDay - DAY_OFFSET).Hours / USER_HOTSPOT_BUCKET_SIZE]++;
            return buckets;
        }

        public override bool GetDateTime(out DateTime date)
        {
            date = default;
            int[] buckets = GetBuckets();
            int most = buckets.Max();
            if (most < USER_HOTSPOT_MIN_BUCKET_COUNT_POSSIBLE)
                return false;

            var favourites = buckets.Index()
                .Where(bucket => bucket.Item == most)
                .Select(bucket => TodayStart.AddDays(day) + slice * bucket.Index)
                .ToList();
            if (favourites.Exists(IsTooSoonForHotSpot))
                return false;

            date = HRandom.Random(favourites) + RandomPartOf(slice);
            return true;
        }

        public override string GetContextId() => $"UserHotSpot_d{day}";
    }
}
