/*
 * Checks when notifications may fire, which moments a series tries and how its texts are worded.
 * The first class sweeps a full schedule through a week, then pins the edges of limits, lead time,
 * night and hot spots; the second covers emojis, placeholders, night delays and the order of
 * contexts and texts. Times are offsets from Monday at midnight. Configuration and saved data go
 * in before StartUp, and a test that needs another time sets the clock before it asks for a date,
 * because the result depends on it.
 */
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
        // A threshold of zero is passed without any play time, so the number of zeros picks the
        // limit row; 1000 stays out of reach. With two zeros it is row 2: 3 a day, 12 a week.
        Package.SetConfig("notifications", "playtimeMinutesThresholds", new float[passed].Append(1000));
        StartUp();
        Array.ForEach([-60, -36, -31.5, -7.5], hours => BeginSessionAt(Monday.AddHours(hours)));

        // Backwards, so that nothing counts as delivered and every series has all the room there is.
        for (int halfHours = 7 * 48; halfHours >= 0; halfHours--)
        {
            var now = Clock.Now = Monday.AddMinutes(30 * halfHours);
            // Triggers a new schedule for the new time; otherwise Pending would keep the dates of
            // the previous step.
            EventManager.Call<Events.Localization.LocaleChanged>();

            var dates = Pending.ConvertAll(pending => pending.FireTime);
            // A notification day begins at 23:00, so one hour is added before taking the date:
            // Sunday 23:30 counts as Monday.
            var today = now.AddHours(1).Date;
            var days = dates.ConvertAll(date => (date.AddHours(1).Date - today).Days);
            // Today's share follows the hours left until 23:00, out of the 14 from 9:00, and 0.5
            // allows for rounding. With 3 a day at 16:00 that is 3 * 7 / 14 + 0.5 = 2.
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
        // Takes 22:00 until the limit refuses, so the count is today's room. At 21:00, 3 * 2 / 14
        // = 0.43 rounds to 0; at 20:00, 0.64 rounds to 1. At 3:00 the 20 hours left give 4.29, so
        // 4, more than the daily 3.
        while (!AreLimitsViolated(new Limit(3, 12), taken, Monday.AddHours(22)))
            taken.Add(Monday.AddHours(22));

        Assert.Equal(room, taken.Count);
    }

    [Fact]
    public void Eleven_at_night_belongs_to_the_day_that_it_begins()
    {
        var eleven = Monday.AddHours(23);

        Assert.Equal(eleven, GetNotifDayStart(eleven));
        // Tuesday 12:00 shares its day with Monday 23:00, so a limit of one refuses the second in
        // either order; Monday 15:00 belongs to the day before.
        Assert.True(AreLimitsViolated(new Limit(1, 5), [eleven], Monday.AddHours(36)));
        Assert.True(AreLimitsViolated(new Limit(1, 5), [Monday.AddHours(36)], eleven));
        Assert.False(AreLimitsViolated(new Limit(1, 5), [eleven], Monday.AddHours(15)));
    }

    /// <summary>
    /// The edges are 30 minutes from the clock, 59 minutes from the date taken at 15:00, and the
    /// night, whose ends 23:00:00 and 09:00:00 are themselves allowed. A leading "1." means one day
    /// later, so Tuesday.
    /// </summary>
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
    [InlineData("0000000000C08240", 1)]
    [InlineData("0000000000BC8240", 0)]
    public void Play_time_exactly_at_a_threshold_has_passed_it(string seconds, int row)
    {
        // Raw bytes fix the saved play time exactly. The expected rows show that one value reaches
        // the threshold of 10 and the other falls short of it.
        Files.SetHex("Saves/playtime.bin", $"00000000 {seconds} FFFFFFFFFFFFFF7F");
        Package.SetConfig("notifications", "playtimeMinutesThresholds", new float[] { 10, 30 });
        StartUp();

        Assert.Equal(row, NotificationManager.instance.config.GetLimitIndex());
    }

    /// <summary>
    /// The 7th is a Saturday. At 22:30 on Friday it is still ahead, but from 23:00 it counts as
    /// today, so the spot moves on to the 14th. For MYKET the Saturday spot lands on Thursday, and
    /// the id names that day.
    /// </summary>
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
        // Saturday 20:12 and Sunday 21:42 share the slice from 20:00 to 23:00. One session alone
        // gives no hot spot.
        BeginSessionAt(Monday.AddHours(-48 + 20.2));
        Assert.False(new UserHotSpot(1).GetDateTime(out _));

        BeginSessionAt(Monday.AddHours(-24 + 21.7));
        Clock.Now = Monday.AddHours(18);
        Assert.True(new UserHotSpot(0).GetDateTime(out var date));
        Assert.InRange(date, Monday.AddHours(20), Monday.AddHours(23));

        // 18:00 was exactly two hours before the slice opens, which is enough; 19:30 is too late
        // for it and for 21:00.
        Clock.Now = Monday.AddHours(19.5);
        Assert.False(new UserHotSpot(0).GetDateTime(out _));
        Assert.False(new DailyHotSpot(0, 21).GetDateTime(out _));
    }

    [Fact]
    public void Sessions_either_side_of_midnight_share_the_slice_that_begins_at_eleven()
    {
        StartUp();
        BeginSessionAt(Monday.AddHours(-24.5));
        BeginSessionAt(Monday.AddHours(0.5));
        Clock.Now = Monday.AddHours(12);

        // Eight slices of three hours start at 23:00, so 23:30 and 00:30 both count in the first.
        // Day 1 seen from Monday noon opens at 23:00 the same evening.
        Assert.Equal([2, 0, 0, 0, 0, 0, 0, 0], UserHotSpot.GetBuckets());
        Assert.True(new UserHotSpot(1).GetDateTime(out var date));
        Assert.InRange(date, Monday.AddHours(23), Monday.AddHours(26).AddSeconds(-1));
    }

    /// <summary>
    /// An unknown placeholder vanishes with its braces, while an unclosed brace stays. A feel's
    /// name in braces gives one of its emojis. The space before the appended emojis comes even with
    /// NONE, which has none to add.
    /// </summary>
    [Theory]
    [InlineData("{name} and {Level}", Feel.NONE, 0, @"^[A-Z][a-z]+ and [125]0+$")]
    [InlineData("a{xyz}{}{NONE}{1}b {open", Feel.NONE, 2, @"^ab \{open $")]
    [InlineData("{hungry}!", Feel.SAD, 2, "^(😛|😋|🤤)! (🥺|😩|😵|😟|😢){2}$")]
    public void Placeholders_are_filled_and_emojis_appended(string raw, Feel feel, int emojis, string pattern) =>
        Assert.Matches(pattern, Content.BuildString(raw, feel, emojis));
}

public sealed class NotificationWordingTests : NotificationHost
{
    private const string ALL =
        "😂 🤣 😃 😀 😄 😁 🙃 😌 ☺️ 😊 😉 🤠 😜 😋 😝 😛 🤪 😍 😘 🥰 😻 🤩 🤗 😎 🥳 🥺 😞 😩 😖 😢 😥 😭 ☹️ 🙁 😟 🤔 😬 😏 😑 😐 " +
        "😶 🙄 😒 🤨 🤐 🧐 🤢 🥶 🤮 🥴 😷 😤 😬 🤕 😖 😡 😠 😱 😨 😰 😳 😵 😮 😯 😲 😧 🤯 😺 😸 😹 😿 😼 😾 🙀 💞 💕 💓 💘 💖 💗 " +
        "❤️ 💛 🧡 💚 💙 💔 🕺 💃 🎉 🎈 🎄 🎃 🌹 🎀 💯 ⚽ 🏀 🏅 🥇 🎖 👑 🏆 ✨ 🎁 💥 💣 🔥 🐽 🦄 🐘 🐨 🦞 🦖 🐙 🐊 🦁 👽 👻 🐞 " +
        "🌞 🌙 💩 🤡 🙈 👿 😈 💀 ☠️ 👺 👹 🍃 🍂 🌧 🌱 💧 🌵 🕸 🎮 🎯 🚀 💰 🔱 ❌ ❗ ⏰ 🧠 👁 🎸 🥁 🎲 🗡 🧨 👀";

    [Theory]
    [InlineData(Feel.ALL, ALL)]
    [InlineData(Feel.JOYFUL, "😄 😇 😍 🥰 😛 🤗 😬 😻")]
    [InlineData(Feel.COOL, "🤠 😎 👻 😏 🤩 😉 😈")]
    [InlineData(Feel.ACHIEVEMENT, "🔥 🎖 🏆 ⭐️ 🏅 👑 💯 👏")]
    [InlineData(Feel.PRIZE, "🎁 🎈 🎉 💰 🤑 💵 🥳")]
    [InlineData(Feel.SAD, "🥺 😩 😵 😟 😢")]
    [InlineData(Feel.COMPETITIVE, "💪 ✌️ 🔥 💯 🏆 😡 😠")]
    [InlineData(Feel.HUNGRY, "😛 😋 🤤")]
    [InlineData(Feel.FRUSTRATED, "😥 🤕 🤯 😡 👿 ☠️ 😤 😫")]
    [InlineData(Feel.SURPRISED, "🤨 😳 🤯 😱 😨 🤐 😲")]
    [InlineData(Feel.NONE, "")]
    public void Each_feel_draws_from_its_own_emojis(Feel feel, string emojis)
    {
        // Random draws complete the set only by sheer number: 3000 over the 153 entries of ALL
        // make about 20 for each if evenly spread. A longer list needs more draws.
        var drawn = Enumerable.Range(0, 3000).Select(_ => Content.GetEmoji(feel)).ToHashSet();

        var expected = emojis.Split(' ').Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(expected, drawn.Order(StringComparer.Ordinal));
        Assert.Equal(153, ALL.Split(' ').Length);
    }

    [Theory]
    [InlineData(Feel.JOYFUL, new[] { 1, 2 }, new[] { 1, 2, 3 })]
    [InlineData(Feel.NONE, new[] { 0 }, new[] { 0 })]
    public void A_title_gets_one_or_two_emojis_and_a_text_one_to_three(Feel feel, int[] inTitle, int[] inText)
    {
        var contents = Enumerable.Range(0, 300).Select(_ => new Content("7", "Title", "Text", "key", feel)).ToList();

        // Works because each JOYFUL emoji is one code point above 0xFFFF; one like ☺️ lies below
        // and would not be counted.
        static int Emojis(string text) => text.EnumerateRunes().Count(rune => rune.Value > 0xFFFF);
        Assert.All(contents, content => Assert.Equal(("7", "key"), (content.id, content.localizationId)));
        Assert.All(contents, content => Assert.Matches("^Title [^ ]*$", content.title));
        Assert.All(contents, content => Assert.Matches("^Text [^ ]*$", content.text));
        Assert.Equal(inTitle, contents.Select(content => Emojis(content.title)).Distinct().Order());
        Assert.Equal(inText, contents.Select(content => Emojis(content.text)).Distinct().Order());
        Assert.Equal(10, contents.Select(content => content.color).Distinct().Count());
    }

    [Fact]
    public void Nothing_is_appended_when_no_emoji_is_asked_for() =>
        Assert.Equal("Level {LEVEL", Content.BuildString("Level {LEVEL", Feel.JOYFUL, 0));

    [Theory]
    [InlineData("22:59:59", "22:59:59", "22:59:59")]
    [InlineData("23:00:00", "23:00:00", "23:00:00")]
    [InlineData("23:00:01", "1.09:00:00", "1.09:59:59")]
    [InlineData("1.08:59:59", "1.09:00:00", "1.09:59:59")]
    [InlineData("1.09:00:00", "1.09:00:00", "1.09:00:00")]
    [InlineData("08:59:59", "09:00:00", "09:59:59")]
    public void A_reminder_in_the_night_moves_into_the_hour_after_it(string time, string earliest, string latest)
    {
        var moved = Enumerable.Range(0, 200).Select(_ => DelayOnNightTime(Monday + TimeSpan.Parse(time))).ToList();

        var (from, to) = (Monday + TimeSpan.Parse(earliest), Monday + TimeSpan.Parse(latest));
        Assert.All(moved, date => Assert.InRange(date, from, to));
        // A moved reminder is spread over the hour, so 200 draws must differ widely; a time that
        // is allowed comes back unchanged.
        Assert.Equal(earliest != latest, moved.Distinct().Count() > 100);
    }

    [Theory]
    [InlineData("18:59", true)]
    [InlineData("19:00", true)]
    [InlineData("19:00:01", false)]
    public void Todays_hot_spot_must_lie_two_hours_ahead(string now, bool hasDate)
    {
        // The two hours run to 21:00 itself and not to the drawn date, which can be as early as
        // 20:00. So 19:00:00 still passes and 19:00:01 does not.
        Clock.Now = Monday + TimeSpan.Parse(now);

        Assert.Equal(hasDate, new DailyHotSpot(0, 21).GetDateTime(out var date));
        if (hasDate)
            Assert.InRange(date, Monday.AddHours(20), Monday.AddHours(22).AddSeconds(-1));
        Assert.True(new DailyHotSpot(1, 21).GetDateTime(out date));
        Assert.InRange(date, Monday.AddHours(44), Monday.AddHours(46).AddSeconds(-1));
    }

    [Fact]
    public void The_series_tries_its_moments_in_the_order_given()
    {
        var contexts = StartAndGetContexts();
        // An entry with an empty id has no fixed moment and reports the one it settles on, as
        // contexts[12] does below.
        string[] ids =
        [
            "DailyHotSpot_d1h21", "WeeklyHotSpot_w0h21Sat", "", "DailyHotSpot_d2h21", "WeeklyHotSpot_w0h14Sun", "",
            "", "", "", "WeeklyHotSpot_w0h21Sun", "DailyHotSpot_d3h21", "DailyHotSpot_d5h21", "",
            "WeeklyHotSpot_w0h14Sat", "", "", "", "Reminder_0d6h", "Reminder_0d4h", "Reminder_0d2h", "Reminder_0d1h",
            "Reminder_0d8h", "Reminder_0d10h", "Reminder_0d12h", "Reminder_0d3h", "Reminder_0d5h",
            "WeeklyHotSpot_w0h21Fri", "WeeklyHotSpot_w1h21Sat", "WeeklyHotSpot_w1h21Sun", "WeeklyHotSpot_w1h14Sat",
            "WeeklyHotSpot_w1h14Sun",
            .. new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 14, 16, 18, 20, 22, 24 }
                .Select(week => $"WeeklyHotSpot_w{week}h21Sat"),
        ];

        Assert.Equal(ids, contexts.Select(context => context.GetContextId()));
        Assert.NotSame(contexts[12], contexts[14]);
        Clock.Now = Monday.AddHours(12);
        Assert.True(contexts[12].GetData(out var date, out var id, new Limit(6, 24), []));
        Assert.Equal((Monday.AddHours(18), "Reminder_0d6h"), (date, id));
        // With 18:00 taken, the six-hour reminder is refused and the next in line, four hours,
        // gives 16:00.
        Assert.True(contexts[12].GetData(out date, out id, new Limit(6, 24), [Monday.AddHours(18)]));
        Assert.Equal((Monday.AddHours(16), "Reminder_0d4h"), (date, id));
    }

    [Fact]
    public void The_texts_are_handed_out_anew_in_one_order_for_the_installation()
    {
        StartUp();
        var config = NotificationManager.instance.config;
        var editor = config.standardContents;

        var first = config.GetStandardContents();
        var order = first.Select(content => content.id).ToArray();
        // Spoiling the returned array must not reach the next call, which hands out a new array
        // holding the same content objects.
        first[0] = first[^1];
        var second = config.GetStandardContents();

        Assert.NotSame(editor, second);
        Assert.Equal(order, second.Select(content => content.id));
        Assert.True(second.ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(editor));
        Assert.All(second, content => Assert.Equal($"{Array.IndexOf(editor, content)}", content.GetContentId()));
        Assert.NotEqual(editor.Select(content => content.id), order);
        // The order has to outlive a restart, so a relaunch must not shuffle it again.
        Relaunch();
        StartUp();
        Assert.Equal(order, NotificationManager.instance.config.GetStandardContents().Select(content => content.id));
    }

    private IReadOnlyList<StandardContext> StartAndGetContexts()
    {
        StartUp();
        return NotificationManager.instance.config.GetStandardContexts();
    }
}
