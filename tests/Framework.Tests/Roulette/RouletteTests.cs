/*
 * Checks when the wheel may be spun, which parts it can still draw and what roulette.bin keeps
 * over a restart. OnNormalSpin starts a waiting period, OnSelected marks a won part as used, and
 * used parts no longer count once their period is over. The tests steer this through the clock,
 * the save file, the configuration and the console.
 */
namespace Halvorn.Framework.Tests;

public sealed class RouletteTests : PeriodicHost
{
    private static Roulette Wheel => Roulette.instance;

    [Fact]
    public void The_file_holds_the_next_time_the_period_and_the_parts_in_the_order_won()
    {
        StartUp();
        RunSeconds(1);
        Assert.True(Wheel.CanSpinForFree);

        // Undoes the second that has run, so that the next time is exactly Tomorrow. Of the parts
        // 5, 2, 5 the repeat is not stored again, which leaves a count of 2.
        Clock.Now = Today;
        Wheel.OnNormalSpin();
        Array.ForEach([5, 2, 5], Wheel.OnSelected);
        AssertSaved("roulette.bin", $"00000000 {Tomorrow} 01000000 02000000 05000000 02000000");
    }

    [Theory]
    [InlineData(Tomorrow, false, new[] { 6, 1 })]
    [InlineData(Yesterday, true, new int[0])]
    public void Used_parts_outlast_a_restart_but_not_their_period(string nextTime, bool isReady, int[] used)
    {
        // The 9 is the cycle count and the 2 the number of used parts. An expired next time
        // empties the parts but keeps the cycle count.
        Files.SetHex("Saves/roulette.bin", $"00000000 {nextTime} 09000000 02000000 06000000 01000000");
        StartUp();
        Assert.Equal((isReady, 9), (Wheel.IsReady(), Wheel.WaitCycleCount));
        Assert.Equal(used, Wheel.GetUsedRewards());
    }

    [Fact]
    public void Only_unused_parts_with_a_chance_are_drawn_and_without_any_no_spin_is_offered()
    {
        int[] chances = [0, 1, 0, 0, 1000, 0, 0, 0];
        Package.SetConfig("roulette", "prizes", chances.Select(chance => new { type = "GEM", chance, count = 1 }));
        StartUp();
        Wheel.OnNormalSpin();
        Wheel.OnSelected(4);
        Assert.True(Wheel.CanSpinForAd);
        // Part 4 outweighs part 1 by 1000 to 1, so twenty draws of part 1 show that it is out.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, Wheel.DrawPart()));

        Wheel.OnSelected(1);
        Assert.False(Wheel.CanSpinForAd);
    }

    [Fact]
    public void The_console_ends_the_period_for_this_run_only()
    {
        StartUp();
        Wheel.OnNormalSpin();
        Assert.True(DebugConsole.Execute("roulette.reset"));
        RunFrames();
        Assert.Equal((true, 2), (Wheel.IsReady(), Wheel.WaitCycleCount));

        // The reset raised the count to 2 in memory only; the file still holds the 1 from the
        // spin.
        StartUpAgain();
        Assert.Equal((false, 1), (Wheel.IsReady(), Wheel.WaitCycleCount));
    }

    [Fact]
    public void In_test_mode_a_period_lasts_thirty_seconds_and_twenty_from_a_start_up()
    {
        Package.SetConfig("roulette", "testMode", true);
        StartUp();
        Wheel.OnNormalSpin();
        Assert.Equal(Today.AddSeconds(30), Wheel.NextTime);

        StartUpAgain();
        Assert.InRange(RunUntil(Wheel.IsReady), 20, 21);
    }
}
