/*
 * Plays a daily reward track of two configured days, 10 gems and then a skin valued at 200,
 * through its screen. The constructor writes the track into the configuration before the game
 * boots and then opens the screen, so each test starts on an unclaimed first day. From there the
 * tests move the clock with PassHours, run a moment so that the screen can react, and compare
 * labels, gems and the track's own state. Relaunch restarts the game, so a test that uses it calls
 * Show again before it reads the screen.
 */
namespace Steplings.Tests;

public sealed class DailyRewardMenuTests : DailyHost
{
    private const string Screen = "DailyRewardMenu";

    private static DailyReward Track => Daily.instance.DailyReward;

    /// <summary>
    /// Read afresh at each use, so the same expression before and after a claim gives the labels of
    /// that moment, in day order.
    /// </summary>
    private static string[] Days => TextsOf($"{Screen}/Day");

    public DailyRewardMenuTests()
    {
        object[] days = [new { type = "GEM", count = 10 }, new { type = "SKIN", count = 200 }];
        Package.SetConfig("daily-reward", "rewards", days);
        Boot();
        Show();
    }

    [Fact]
    public void The_days_are_claimed_once_each_a_day_apart_and_then_the_track_is_over()
    {
        Assert.Equal(["TODAY", "DAY 2"], Days);
        // The cell and the button are pressed three times in all, yet the day may pay once: 10
        // gems and a count of 1, not 20 or 30.
        DoubleTap($"{Screen}/Cell");
        Tap(WaitFor($"{Screen}/ClaimButton"));
        Assert.Equal((10, 1), (Gems, Track.ClaimedRewardsCount));
        Assert.Equal(["DAY 1", "DAY 2"], Days);

        // The game's screen manager has no way to this screen, and none back.
        RunSeconds(2);
        Assert.Equal(["UI method \"HideDailyRewardMenu\" not found"], Log.TakeErrors());

        PassHours(24);
        RunSeconds(1.5);
        Assert.Equal(["DAY 1", "TODAY"], Days);
        // Index 1 is the second day, the one with the skin. The test draws a prize by the same
        // call and configuration, and the menu must have settled on that very skin.
        var prize = SkinPrize.GetRandomLockedSkins(1, 1, Track.Config.PrioritizedSkins).Single();
        var menu = Screens.Get<DailyRewardMenu>()!;
        DailyRewardMenu.SkinPrize placed = menu.selectedSkinPrizes[1];
        Assert.Equal((prize.packId, prize.skin), (placed.packId, placed.skin));
        Assert.Equal([placed], menu.availableSkinPrizes);
        DoubleTap($"{Screen}/ClaimButton");
        // The gems stay at 10, because a skin day hands over the skin and not its 200 gems. The
        // skin is also put on at once.
        Assert.Equal((10, false), (Gems, prize.skin.locked));
        Assert.Same(prize.skin, SkinsManager.instance.GetCurrentSkin(prize.packId));

        PassHours(25);
        Relaunch();
        Show();
        Assert.Equal(2, Visible($"{Screen}/CheckMark").Count());
        Assert.False(IsVisible($"{Screen}/ClaimButton") || IsVisible($"{Screen}/Time"));
    }

    [Fact]
    public void The_next_day_is_counted_from_the_showing_not_from_the_press()
    {
        var shownAt = Clock.Now;
        PassHours(3);
        Tap($"{Screen}/ClaimButton");
        // The screen had been open for about a second when shownAt was taken, so the difference
        // lies just under 24 hours. Pressing three hours later leaves 24 - 3 = 21 hours, shown as
        // 20:59:5x.
        Assert.InRange((Track.NextTime - shownAt).TotalHours, 23.99, 24);
        Assert.StartsWith("Next Reward In 20:59:5", TextsOf($"{Screen}/Time")[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_day_that_lies_unclaimed_for_more_than_a_day_is_withdrawn_for_another(bool staysOpen)
    {
        if (!staysOpen)
            Screens.Hide(Screen, animated: false);
        PassHours(25);
        if (!staysOpen)
            Show();
        RunSeconds(1);

        // After 25 hours the day is no longer due, so neither the button nor the cell may pay,
        // whether the screen stayed open or was closed and shown again.
        Tap(WaitFor($"{Screen}/ClaimButton"));
        Tap($"{Screen}/Cell");
        Assert.Equal((0, "DAY 1"), (Gems, Days[0]));

        PassHours(24);
        RunSeconds(1.5);
        Tap($"{Screen}/ClaimButton");
        Assert.Equal(10, Gems);
    }

    [Fact]
    public void A_withdrawn_day_comes_due_one_wait_later_also_when_the_game_was_closed_meanwhile()
    {
        Screens.Hide(Screen, animated: false);
        PassHours(25);
        Show();
        Assert.Equal("DAY 1", Days[0]);

        PassHours(1);
        Relaunch();
        Show();
        Assert.Equal("DAY 1", Days[0]);

        // The wait runs from the showing that withdrew the day: 1 + 23.1 = 24.1 hours, just past
        // one day.
        PassHours(23.1);
        Relaunch();
        Show();
        Assert.Equal("TODAY", Days[0]);
        Tap($"{Screen}/ClaimButton");
        Assert.Equal(10, Gems);
    }

    [Fact]
    public void A_clock_put_a_year_ahead_and_back_while_the_screen_is_open_leaves_at_most_a_day_to_wait()
    {
        PassHours(24 * 365);
        // The screen has to run while the clock is ahead, or it would never see the false date
        // that it must recover from.
        RunSeconds(1.5);
        PassHours(-24 * 365);
        RunSeconds(1.5);

        var left = TimeSpan.Parse(TextsOf($"{Screen}/Time")[0]["Next Reward In ".Length..]);
        Assert.InRange(left, TimeSpan.FromHours(23.9), TimeSpan.FromHours(24));
    }

    [Fact]
    public void A_skin_day_with_no_skin_left_to_give_pays_its_gems_with_a_particle_for_every_three()
    {
        var bursts = Record<Halvorn.Framework.Events.UI.AddItemParticlesWorld>();
        Tap($"{Screen}/ClaimButton");
        // With each skin unlocked before the second day comes due, that day has nothing to draw
        // and falls back to its gems.
        Command("skins.unlockall");
        PassHours(24);
        RunSeconds(1.5);

        Assert.Equal(["200"], TextsOf($"{Screen}/Gem/Count"));
        Tap($"{Screen}/ClaimButton");
        Assert.Equal((210, 0), (Gems, LockedSkins));
        // Whole division drops the rest: 10 / 3 gives 3 particles and 200 / 3 gives 66. Recording
        // starts before the first claim so that both bursts are caught.
        Assert.Equal([3, 66], bursts.Select(burst => burst.particleCount));
    }

    private void Show()
    {
        Screens.Show(Screen);
        RunSeconds(1);
    }
}
