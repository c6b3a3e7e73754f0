/*
 * Exercises the notification manager across launches: permission, reminders, the standard series,
 * delivery reports and the saved file. A typical test starts up, notes Pending, moves the clock or
 * edits stored state, then calls StartUpAgain and compares events and the new series. TakeEvents
 * empties the event list, so each check sees only what came since the last one. Many tests replace
 * the standard texts before StartUp to make the series predictable.
 */
using System.Buffers.Binary;
using System.Globalization;
using static Halvorn.Framework.NotificationConfig;

namespace Halvorn.Framework.Tests;

public sealed class NotificationManagerTests : NotificationHost
{
    [Fact]
    public void A_device_that_needs_no_permission_gets_a_series_at_once()
    {
        StartUp();

        Assert.Equal(["Authorization:Unnecessary", "Authorization:Eligible"], TakeEvents());
        Assert.Equal(new("default", "Default Channel", "Generic notifications", 4), Notifications.Channels["default"]);
        Assert.NotEmpty(Pending);
        // A brace left in a title or text would mean a placeholder was not filled in.
        Assert.All(Pending, pending => Assert.DoesNotContain('{', pending.Title + pending.Text));
        Assert.Equal(0, Notifications.TimesAsked);
        Assert.Empty(Log.Warnings);
    }

    [Theory]
    [InlineData(PermissionAnswer.Granted, "Authorized", "DeclinedLater")]
    [InlineData(PermissionAnswer.Denied, "Declined", "AuthorizedLater")]
    [InlineData(PermissionAnswer.DeniedForGood, "Declined", "AuthorizedLater")]
    public void The_permission_is_asked_for_once_and_a_change_of_mind_is_noticed(
        PermissionAnswer answer, string first, string later)
    {
        (Device.SdkLevel, Notifications.Answer) = (33, answer);
        // At SDK level 33 Android requires the player's consent to post notifications, so this
        // start has to ask.
        StartUp();
        RunSeconds(0.3);
        Assert.Equal(["Authorization:Eligible", $"Authorization:{first}"], TakeEvents());
        Assert.Equal(answer == PermissionAnswer.Granted, Pending.Count > 0);

        // Toggles the permission behind the game's back: taken away if it was granted, given if it
        // was denied.
        Notifications.Permissions.SymmetricExceptWith(["android.permission.POST_NOTIFICATIONS"]);
        StartUpAgain();
        RunSeconds(0.3);
        Assert.Equal([$"Authorization:{later}", "Authorization:Eligible"], TakeEvents());
        Assert.Equal(answer != PermissionAnswer.Granted, Pending.Count > 0);
        // Counted over both launches, so the second start must notice the change without asking
        // again.
        Assert.Equal(1, Notifications.TimesAsked);
    }

    [Fact]
    public void Nothing_is_scheduled_while_the_setting_is_off_and_the_series_returns_with_the_next_level()
    {
        StartUp();
        Preferences.SetNotifications(false);
        NotificationManager.OnPreferenceChanged();
        StartUpAgain();
        Remind("roulette", Monday.AddHours(15));
        BeginLevel();
        Preferences.SetNotifications(true);
        NotificationManager.OnPreferenceChanged();
        // Neither the reminder nor the level start scheduled anything while the setting was off,
        // and switching it on does not schedule by itself.
        Assert.Empty(Pending);

        BeginLevel();
        Assert.NotEmpty(Pending);
    }

    [Fact]
    public void A_reminder_replaces_its_predecessor_leaves_the_night_and_pushes_the_series_aside()
    {
        StartUp();
        Remind("roulette", Monday.AddHours(15));
        // Hour 27 from Monday's midnight is three in the morning on Tuesday, so the reminder is
        // moved to between nine and ten.
        Remind("roulette", Monday.AddHours(27));
        // No such reminder exists; cancelling it must leave the others alone.
        NotificationManager.Cancel("daily-reward");
        BeginLevel();

        var reminder = Assert.Single(Pending, pending => pending.Title.StartsWith("Your free spin is ready! "));
        Assert.InRange(reminder.FireTime, Monday.AddHours(33), Monday.AddHours(34));
        // The moved reminder is alone on Tuesday, so the rebuilt series has left that day free.
        Assert.Single(Pending, pending => pending.FireTime.Date == Monday.AddDays(1));

        NotificationManager.Cancel("roulette");
        Assert.DoesNotContain(reminder, Pending);
    }

    [Fact]
    public void The_next_start_reports_what_was_delivered_and_tapped_and_goes_on_with_the_following_text()
    {
        Package.SetConfig("notifications", "standardContents", "abcd".Select(
            letter => new { id = $"{letter}", title = $"{letter}", text = "", feel = Feel.NONE }));
        StartUp();
        var series = Pending;
        string[] titles = [.. series.Select(pending => pending.Title)];
        // Sorted, because the order of the texts is shuffled; the next line shows that the same
        // order then repeats.
        Assert.Equal(["a ", "b ", "c ", "d "], titles[..4].Order());
        Assert.Equal(titles[..4], titles[4..8]);

        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        Remind("daily-missions", Monday.AddHours(13));
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Notifications.TappedId = series[1].Id;
        // One minute after the third of the series, so three of those and the reminder count as
        // received.
        Clock.Now = series[2].FireTime.AddMinutes(1);
        StartUpAgain();

        string[] events = TakeEvents();
        Assert.Equal(4, events.Count(id => id.StartsWith("Context:Received:")));
        Assert.Contains("Content:Received:CUSTOM_DAILY_MISSIONS", events);
        Assert.Contains("Context:Responded:STANDARD_DailyHotSpot_d1h21", events);
        // The report names the text by its place in the configured list: a title "c" gives 2.
        Assert.Contains($"Content:Responded:STANDARD_{titles[1][0] - 'a'}", events);
        // Three texts were delivered, so the new series goes on with the fourth of the old order.
        Assert.Equal(titles[3..7], Pending.Take(4).Select(pending => pending.Title));

        Notifications.TappedId = null;
        StartUpAgain();
        // A further start must not report the same deliveries again.
        Assert.Equal(["Authorization:Eligible"], TakeEvents());
    }

    /// <summary>
    /// With three texts, int.MaxValue leaves a remainder of 1 and the one delivery moves it to 2;
    /// -3 leaves 0 and moves to 1. Adding before reducing would overflow for the first.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 2)]
    [InlineData(-3, 1)]
    public void A_stored_text_position_of_any_size_still_gives_a_series(int stored, int first)
    {
        Package.SetConfig("notifications", "standardContents", "abc".Select(
            letter => new { id = $"{letter}", title = $"{letter}", text = "", feel = Feel.NONE }));
        StartUp();
        string[] titles = [.. Pending.Take(3).Select(pending => pending.Title)];
        RunFrames(10);

        // The position stands just before the seed, at the end of the file; one standard text has been delivered.
        byte[] file = Files.Contents["Saves/notifications.bin"];
        // Only the position is overwritten. The seed in the last four bytes stays, so the titles
        // noted above keep their order.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(file.Length - 8), stored);
        Clock.Now = Pending[0].FireTime.AddMinutes(1);
        StartUpAgain();

        Assert.Equal(titles[first], Pending[0].Title);
    }

    [Fact]
    public void One_that_arrives_during_play_is_cleared_away_and_never_reported()
    {
        StartUp();
        Clock.Now = Pending[0].FireTime.AddSeconds(1);
        // Posted while the game runs, so it must vanish from the shown ones and not count as
        // received at the next start.
        Notifications.Post(Pending[0]);
        RunFrames();
        Assert.Empty(Notifications.Shown);

        BeginSessionAt(Clock.Now);
        StartUpAgain();
        Assert.Equal(["Authorization:Eligible"], TakeEvents());
    }

    [Fact]
    public void The_series_is_rebuilt_once_for_a_new_language_and_once_for_a_higher_limit()
    {
        // A tenth of a minute is 6 seconds, so the 7 seconds played below cross the threshold.
        Package.SetConfig("notifications", "playtimeMinutesThresholds", new[] { 0.1f });
        StartUp();
        // Recording begins after StartUp, so the first scheduling is not counted.
        var rebuilds = Record<Events.Notifications.RescheduleNotifications>();

        Preferences.SetLocale(Locales.Find("de")!);
        BeginLevel();
        Assert.Single(rebuilds);
        Assert.Contains(Pending, pending => pending.Title.StartsWith("Dein Stepling vermisst dich"));

        int before = Pending.Count;
        RunSeconds(7);
        BeginLevel();
        // A second level start with nothing changed must not rebuild again.
        BeginLevel();
        Assert.Equal(2, rebuilds.Count);
        Assert.True(Pending.Count > before);
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void Without_texts_there_is_no_series()
    {
        Package.SetConfig("notifications", "standardContents", Array.Empty<object>());
        StartUp();

        Assert.Empty(Pending);
    }

    [Fact]
    public void An_old_file_is_read_and_written_anew_with_its_dates_in_both_forms()
    {
        // A reminder at noon tomorrow, unmarked, and a session at noon UTC yesterday, marked as local.
        const string rest = "01 01000000 01000000 07000000 00A05F651C79DE08 0141 0141"
            + " 01000000 00208C108A77DE88 02000000 09000000";
        // Without standard texts no series is added that would alter the saved bytes.
        Package.SetConfig("notifications", "standardContents", Array.Empty<object>());
        Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        Files.SetHex("Saves/notifications.bin", $"00000000 {rest}");
        StartUp();

        Assert.Equal(["Authorization:Eligible"], TakeEvents());
        // Noon UTC on Sunday is one in the afternoon in Berlin's winter time, eleven hours before
        // Monday's midnight.
        Assert.Equal([Monday.AddHours(-11)], NotificationManager.GetSessionStarts());
        // Only the beginning differs from the file that was read; the rest must come back byte for
        // byte.
        AssertSaved("notifications.bin", $"01000000 01 01 {rest}");
    }

    /// <summary>
    /// The readings lie before, inside and after the hour skipped in spring, and in the hour that
    /// occurs twice in autumn.
    /// </summary>
    [Theory]
    [InlineData("2026-03-29 01:30")]
    [InlineData("2026-03-29 02:30")]
    [InlineData("2026-03-29 14:00")]
    [InlineData("2026-10-25 02:30")]
    public void Dates_keep_their_reading_across_a_change_of_the_clocks(string reading)
    {
        Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        var date = DateTime.Parse(reading, CultureInfo.InvariantCulture);
        long[] stored = [BinaryDate.Encode(date), BinaryDate.Encode(DateTime.SpecifyKind(date, DateTimeKind.Local))];
        // Encoded in winter time but decoded in summer time, so applying the current offset to a
        // stored date would shift some readings by an hour.
        Clock.Now = new DateTime(2026, 7, 1);

        // DateTime equality ignores the kind, so this compares the readings alone.
        Assert.Equal([date, date], stored.Select(BinaryDate.Decode));
    }

    private static void Remind(string id, DateTime date) => NotificationManager.Schedule(id, date, "", "", Feel.PRIZE);
}
