/*
 * Checks play time, sessions and consecutive days against a clock that the tests move by hand. The
 * constructor adds the managers and the Relaunch override adds them again, so a test can play
 * several runs over the same saved files. RunSeconds plays frames, while Clock.Advance and
 * PauseFor let time pass without any. Results come from the managers, the sent ids and the save
 * files.
 */
using System.Buffers.Binary;

namespace Halvorn.Framework.Tests;

public sealed class EngagementTests : FrameworkHost
{
    public EngagementTests() => AddManagers();

    [Fact]
    public void Play_time_leaves_out_pauses_and_stalls_and_repeats_no_milestone()
    {
        Load();
        RunSeconds(11);
        double before = PlaytimeManager.GetPlaytimeSeconds();
        PauseFor(500);
        Clock.Advance(5);
        RunFrames();
        // The 500 seconds of pause and the 5 seconds of stall may add no more than the one second
        // for which a single frame can count.
        Assert.InRange(PlaytimeManager.GetPlaytimeSeconds() - before, 0.1, 1.001);

        Relaunch();
        Load();
        RunSeconds(21);

        // The two runs play more than 30 seconds together. The thresholds 0 and 10 were passed in
        // the first and must not come again in the second.
        Assert.Equal(["0000_00_00", "0000_00_10", "0000_00_30"], Sent("Engagement:Playtime:"));
    }

    [Theory]
    [InlineData("answers", 7)]
    [InlineData("fails", 1)]
    public void A_playtime_milestone_carries_the_level_reached_or_one_when_that_cannot_be_asked(string how, int value)
    {
        ((TestAnalyticsExtensions)AnalyticsExtensionsBase.instance).AsksLevelForPlaytime = true;
        // With "fails" the listener throws, and the milestone must still go out, with the value 1.
        MessageManager.Listen("CommonLevel", () => how == "answers" ? 7 : throw new InvalidOperationException("gone"));
        Load();
        RunSeconds(2);

        var milestones = AnalyticsService.Events.Where(sent => sent.Id.StartsWith("Engagement:Playtime:"));
        Assert.Equal([value], milestones.Select(sent => sent.Value));
    }

    [Theory]
    [InlineData(0.5, 0.5)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    public void A_long_frame_counts_in_full_up_to_a_second(double frame, double counted)
    {
        Load();
        RunSeconds(2);
        double before = PlaytimeManager.GetPlaytimeSeconds();

        // The frame rate sets the length of the next frame: 0.2 frames a second make one of 5
        // seconds, which counts as 1.
        FramesPerSecond = 1 / frame;
        RunFrames();

        Assert.Equal(counted, PlaytimeManager.GetPlaytimeSeconds() - before, 1e-4);
    }

    [Fact]
    public void A_long_history_sends_every_threshold_one_after_another()
    {
        // 20,000,000 s played, and no milestone sent yet.
        Files.SetHex("Saves/playtime.bin", "00000000 00000000D0127341 806967FFFFFFFFFF");
        Load();
        RunSeconds(2);
        // The milestones are spread out at roughly five a second instead of going out in one
        // burst.
        Assert.InRange(Sent("Engagement:Playtime:").Count(), 8, 12);

        RunSeconds(8);

        string[] sent = [.. Sent("Engagement:Playtime:")];
        Assert.Equal(66, sent.Distinct().Count());
        // The ids are padded with zeros, so sorting them as text also sorts them by time.
        // 20,000,000 seconds are about 5555 hours, which makes 5000 the last threshold reached.
        Assert.Equal(sent.Order(), sent);
        Assert.Equal(("0001_30_00", "5000_00_00"), (sent[23], sent[^1]));
    }

    [Fact]
    public void A_session_begins_with_the_first_level_and_after_a_long_pause()
    {
        // 98 sessions are stored. The first level makes 99, which is sent, and the long pause
        // makes 100, saved as hex 64 but not sent as a start.
        Files.SetHex("Saves/session.bin", "00000000 62000000");
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null);
        Load();
        // A pause before the first level begins no session of its own.
        PauseFor(200);

        BeginLevel();
        BeginLevel();
        PauseFor(89);
        EventManager.Call<Events.Progression.Start>();
        PauseFor(90.001);
        EventManager.Call<Events.Progression.Start>();
        Quit();

        Assert.Equal(["Hour:07", "Start:99", "Hour:07"], Sent("Engagement:Session:"));
        Assert.Equal(["99"], Sent("Session:Level:"));
        Assert.True(Files.HoldsHex("Saves/session.bin", "00000000 64000000"));
    }

    /// <summary>
    /// The first row crosses the end of a month and repeats a day, which counts once. The others
    /// start again at 1 after a gap, after the same or the next day number in another month, and
    /// after a step back.
    /// </summary>
    [Theory]
    [InlineData("03-30 03-31 03-31 04-01", 3)]
    [InlineData("03-03 03-04 03-05 03-07", 1)]
    [InlineData("03-03 03-04 04-04", 1)]
    [InlineData("03-03 04-04", 1)]
    [InlineData("03-03 03-04 03-02", 1)]
    public void Only_days_that_follow_one_another_are_counted(string days, int expected)
    {
        foreach (string day in days.Split(' '))
        {
            Clock.Now = DateTime.Parse($"2026-{day}T10:00");
            Relaunch();
            Load();
        }

        Assert.Equal(expected, RetentionManager.GetConsecutiveDayCount());
    }

    /// <summary>
    /// The odd fractions and the three hours make sure that exactly 90 seconds are still
    /// recognised, whatever the running time at the pause.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(10_800.7)]
    public void Ninety_seconds_away_begin_a_new_session_however_long_the_game_has_run(double played)
    {
        Load();
        BeginLevel();
        Clock.Advance(played);
        int before = SessionManager.instance.sessionNum;

        PauseFor(90);

        Assert.Equal(before + 1, SessionManager.instance.sessionNum);
    }

    [Fact]
    public void A_day_already_counted_is_not_written_again()
    {
        Load();
        RunSeconds(12);
        // Shows that a new day is written within this time, so the absence of a write in the
        // second run means something.
        Assert.Contains(Files.Operations, operation => operation.StartsWith("Write Saves/retention.bin"));
        Relaunch();
        Files.Operations.Clear();
        Load();
        RunSeconds(12);

        Assert.DoesNotContain(Files.Operations, operation => operation.StartsWith("Write Saves/retention.bin"));
        Assert.Equal(1, RetentionManager.GetConsecutiveDayCount());
    }

    [Fact]
    public void A_session_count_at_the_top_of_the_range_does_not_turn_negative()
    {
        // This is the largest int, and adding one without a check would wrap to a negative number.
        Files.SetHex("Saves/session.bin", "00000000 FFFFFF7F");
        Load();

        BeginLevel();

        Assert.True(SessionManager.instance.sessionNum > 0);
        Assert.Empty(Sent("Engagement:Session:Start:"));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-5)]
    public void A_stored_day_count_out_of_all_reason_starts_the_count_afresh(int stored)
    {
        Clock.Now = DateTime.Parse("2026-03-03T10:00");
        // Four zero bytes come first, then two dates in ticks at 4 and 12, and the count at 20.
        // Both dates are the current day, so the bad count cannot be explained away by a gap.
        byte[] file = new byte[24];
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(4), Clock.Now.Ticks);
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(12), Clock.Now.Ticks);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(20), stored);
        Files.Contents["Saves/retention.bin"] = file;
        Load();

        Assert.Equal(1, RetentionManager.GetConsecutiveDayCount());
    }

    public override void Relaunch()
    {
        base.Relaunch();
        AddManagers();
    }

    private IEnumerable<string> Sent(string prefix) =>
        AnalyticsService.Ids.Where(id => id.StartsWith(prefix)).Select(id => id[prefix.Length..]);

    /// <summary>
    /// The clock moves between the two calls and no frame runs, so the managers see the pause as
    /// one jump.
    /// </summary>
    private void PauseFor(double seconds)
    {
        Runtime.SetPaused(true);
        Clock.Advance(seconds);
        Runtime.SetPaused(false);
    }

    private void AddManagers()
    {
        AddBasicServices();
        Add<SessionManager>();
        Add<RetentionManager>();
    }
}
