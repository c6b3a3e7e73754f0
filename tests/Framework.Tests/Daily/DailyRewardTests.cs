/*
 * Checks the daily reward track: its save file, its wait, the hub that exposes it and the skins it
 * may offer. The tests of the track put a file or config values in place first, call StartUp so
 * that loading picks them up, then move Clock.Now by hand and ask again. The hub test builds its
 * objects directly and needs no start-up.
 */
namespace Halvorn.Framework.Tests;

public sealed class DailyRewardTests : PeriodicHost
{
    /// <summary>The ticks of two days after <see cref="PeriodicHost.Today"/>.</summary>
    private const string InTwoDays = "0060C98FE579DE08";

    private static DailyReward Track => Daily.instance.DailyReward;

    [Fact]
    public void The_file_holds_the_next_time_and_the_days_claimed()
    {
        Files.SetHex("Saves/daily-reward.bin", $"00000000 {Yesterday} 02000000");
        StartUp();
        Assert.Equal((Today.AddDays(-1), 2), (Track.NextTime, Track.ClaimedRewardsCount));

        Track.OnClaim(Today.AddDays(1));
        AssertSaved("daily-reward.bin", $"00000000 {Tomorrow} 03000000");
    }

    [Fact]
    public void An_end_that_a_clock_put_back_leaves_more_than_a_wait_ahead_is_brought_in_when_the_file_is_read()
    {
        Files.SetHex("Saves/daily-reward.bin", $"00000000 {InTwoDays} 02000000");
        StartUp();
        Clock.Now = Today.AddHours(12);
        // Shows that the first start-up stored the shortened end. Had the file still said two
        // days, this one would cut it to a day from now, 36 hours after Today, and the check at 24
        // hours and a minute would fail.
        StartUpAgain();
        Clock.Now = Today.AddDays(1).AddMinutes(1);
        Assert.True(Track.IsReady());
    }

    [Theory]
    [InlineData(false, 10 * 3600)]
    [InlineData(true, 20)]
    public void A_day_is_overdue_once_it_has_been_due_for_more_than_a_whole_wait(bool testMode, int waitSeconds)
    {
        Package.SetConfig("daily-reward", "waitHours", 10);
        Package.SetConfig("daily-reward", "testMode", testMode);
        StartUp();
        Track.OnClaim(Today);

        Clock.Now = Today.AddSeconds(waitSeconds);
        // The claim made the day due at Today. IsReadyAgain needs strictly more than the wait, so
        // exactly 36,000 s, or 20 s in test mode, is still too early.
        Assert.Equal((true, false), (Track.IsReady(), Track.IsReadyAgain()));
        Clock.Now = Today.AddSeconds(waitSeconds + 1);
        Assert.True(Track.IsReadyAgain());

        // Begins a new wait from the present moment: in test mode the next time becomes 21 + 20 =
        // 41 s after Today.
        Track.OverrideSetReady();
        Assert.Equal((Clock.Now.AddSeconds(waitSeconds), false), (Track.NextTime, Track.IsReady()));
    }

    [Fact]
    public void The_hub_is_given_both_features_and_only_shows_them()
    {
        var (track, missions) = (new DailyReward(), new DailyMissionsManager());
        var hub = new Daily { dailyReward = track, dailyMissions = missions };
        Assert.Equal((track, missions), (hub.DailyReward, hub.DailyMissions));
        // CanWrite is true for a private setter too, so this rules out a set accessor of any
        // visibility.
        Assert.All(
            ["DailyReward", "DailyMissions"],
            name => Assert.False(typeof(Daily).GetProperty(name)!.CanWrite, name));
    }

    [Fact]
    public void A_prioritized_skin_that_is_locked_is_offered_first_whatever_the_seed()
    {
        StartUp();
        // "default" is not locked and "unknown" is not in the pack, so fez is the first wish that
        // can be met.
        DailyReward.SkinReward[] wishes = [Hat("default"), Hat("unknown"), Hat("fez")];
        Assert.All(Enumerable.Range(0, 10), seed => Assert.Equal(["fez"], Offer(1, seed, wishes)));
        // Five are asked for but only two are locked; sorting takes out the order, which may
        // depend on the seed.
        Assert.Equal(["cap", "fez"], Offer(5, 1, []).Order());

        SkinsManager.instance.UnlockSkin("hat", "fez");
        Assert.Equal(["cap"], Offer(2, 1, wishes));

        static DailyReward.SkinReward Hat(string id) => new() { PackId = "hat", SkinId = id };

        static IEnumerable<string> Offer(int count, int seed, DailyReward.SkinReward[] prioritized) =>
            SkinPrize.GetRandomLockedSkins(count, seed, prioritized).Select(prize => prize.skin.id);
    }
}
