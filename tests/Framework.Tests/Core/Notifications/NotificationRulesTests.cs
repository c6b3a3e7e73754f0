using System.Globalization;
using static Halvorn.Framework.NotificationConfig;

namespace Halvorn.Framework.Tests;

public sealed class NotificationRulesTests : NotificationHost
{
    [Theory]
    [InlineData(0, App.Store.GOOGLE_PLAY, 1, 5)]
    [InlineData(2, App.Store.MYKET, 3, 12)]
    [InlineData(4, App.Store.CAFE_BAZAAR, 5, 16)]
    [InlineData(9, App.Store.APP_STORE, 6, 24)]
    public void No_series_breaks_a_rule_at_any_hour_of_the_week(int passed, App.Store store, int perDay, int perWeek)
    {
        Package.SetConfig("app", "targetStore", store);
        Package.SetConfig("notifications", "playtimeMinutesThresholds", new float[passed].Append(1000));
        StartUp();
        Array.ForEach([-60, -36, -31.5, -7.5], hours => BeginSessionAt(Monday.AddHours(hours)));

        // Backwards, so that nothing counts as delivered and every series has all the room there is.
        for (int halfHours = 7 * 48; halfHours >= 0; halfHours--)
        {
            var now = Clock.Now = Monday.AddMinutes(30 * halfHours);
            EventManager.Call<Events.Localization.LocaleChanged>();

            var dates = Pending.ConvertAll(pending => pending.FireTime);
            var today = now.AddHours(1).Date;
            var days = dates.ConvertAll(date => (date.AddHours(1).Date - today).Days);
            double forToday = perDay * (today.AddHours(23) - now).TotalHours / 14 + 0.5;
            Assert.InRange(dates.Count, 20, 47);
            Assert.True(dates[0] >= now.AddMinutes(30));
            Assert.All(dates.Zip(dates.Skip(1)), pair => Assert.True(pair.Second >= pair.First.AddMinutes(59)));
            Assert.All(dates, date => Assert.InRange(date.TimeOfDay.TotalHours, 9, 23));
            Assert.All(days.CountBy(day => day), day => Assert.True(day.Value <= (day.Key > 0 ? perDay : forToday)));
            Assert.All(days.CountBy(day => day / 7), week => Assert.InRange(week.Value, 1, perWeek));
        }
    }

    [Theory]
    [InlineData(21, 0)]
    [InlineData(20, 1)]
    [InlineData(3, 4)]
    public void Todays_limit_is_in_proportion_to_what_is_left_of_it(int hour, int room)
    {
        Clock.Now = Monday.AddHours(hour);
        List<DateTime> taken = [];
        while (!AreLimitsViolated(new Limit(3, 12), taken, Monday.AddHours(22)))
            taken.Add(Monday.AddHours(22));

        Assert.Equal(room, taken.Count);
    }

    [Fact]
    public void Eleven_at_night_belongs_to_the_day_that_it_begins()
    {
        var eleven = Monday.AddHours(23);

        Assert.Equal(eleven, GetNotifDayStart(eleven));
        Assert.True(AreLimitsViolated(new Limit(1, 5), [eleven], Monday.AddHours(36)));
        Assert.True(AreLimitsViolated(new Limit(1, 5), [Monday.AddHours(36)], eleven));
        Assert.False(AreLimitsViolated(new Limit(1, 5), [eleven], Monday.AddHours(15)));
    }

    [Theory]
    [InlineData("12:29:59", true)]
    [InlineData("12:30:00", false)]
    [InlineData("15:58:00", true)]
    [InlineData("15:59:00", false)]
    [InlineData("23:00:00", false)]
    [InlineData("23:00:01", true)]
    [InlineData("1.08:59:59", true)]
    [InlineData("1.09:00:00", false)]
    public void Lead_time_spacing_and_night_have_exact_edges(string time, bool violated) =>
        Assert.Equal(violated, ArePoliciesViolated([Monday.AddHours(15)], Monday + TimeSpan.Parse(time)));

    [Theory]
    [InlineData("2026-03-06 22:30", App.Store.GOOGLE_PLAY, 7, "Sat")]
    [InlineData("2026-03-06 23:30", App.Store.GOOGLE_PLAY, 14, "Sat")]
    [InlineData("2026-03-07 12:00", App.Store.GOOGLE_PLAY, 14, "Sat")]
    [InlineData("2026-03-07 12:00", App.Store.MYKET, 12, "Thu")]
    public void A_weekly_hot_spot_is_never_today(string now, App.Store store, int day, string weekday)
    {
        Package.SetConfig("app", "targetStore", store);
        Clock.Now = DateTime.Parse(now, CultureInfo.InvariantCulture);
        var spot = new WeeklyHotSpot(0, DayOfWeek.Saturday, 21);

        Assert.True(spot.GetDateTime(out var date));
        Assert.InRange(date, new DateTime(2026, 3, day, 20, 0, 0), new DateTime(2026, 3, day, 21, 59, 59));
        Assert.Equal($"WeeklyHotSpot_w0h21{weekday}", spot.GetContextId());
    }

    [Fact]
    public void A_hot_spot_is_learned_from_two_sessions_and_must_lie_two_hours_ahead()
    {
        StartUp();
        BeginSessionAt(Monday.AddHours(-48 + 20.2));
        Assert.False(new UserHotSpot(1).GetDateTime(out _));

        BeginSessionAt(Monday.AddHours(-24 + 21.7));
        Clock.Now = Monday.AddHours(18);
        Assert.True(new UserHotSpot(0).GetDateTime(out var date));
        Assert.InRange(date, Monday.AddHours(20), Monday.AddHours(23));

        Clock.Now = Monday.AddHours(19.5);
        Assert.False(new UserHotSpot(0).GetDateTime(out _));
        Assert.False(new DailyHotSpot(0, 21).GetDateTime(out _));
    }

    [Theory]
    [InlineData("{name} and {Level}", Feel.NONE, 0, @"^[A-Z][a-z]+ and [125]0+$")]
    [InlineData("a{xyz}{}{NONE}{1}b {open", Feel.NONE, 2, @"^ab \{open $")]
    [InlineData("{hungry}!", Feel.SAD, 2, "^(😛|😋|🤤)! (🥺|😩|😵|😟|😢){2}$")]
    public void Placeholders_are_filled_and_emojis_appended(string raw, Feel feel, int emojis, string pattern) =>
        Assert.Matches(pattern, Content.BuildString(raw, feel, emojis));
}
