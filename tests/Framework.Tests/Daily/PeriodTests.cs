/*
 * Runs the same checks over the wheel, the missions and the daily reward, which Timers puts behind
 * one shape of name, next time and readiness. A test calls StartUp, then BeginPeriods, then sets
 * the wall clock forward or back and lets frames run so that the features can react. The ends must
 * stay within a day of the clock, survive a restart, and return to their first values if a wrong
 * clock is soon corrected.
 */
namespace Halvorn.Framework.Tests;

/// <summary>What the wheel, the missions and the daily reward share: a period that ends at a wall-clock time.</summary>
public sealed class PeriodTests : PeriodicHost
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    /// <summary>
    /// Built anew on each read, since IsReady is bound to the instance that exists at that moment.
    /// An array kept across StartUpAgain would go on asking the managers of the earlier run.
    /// </summary>
    private static (string Name, Func<DateTime> NextTime, Func<bool> IsReady)[] Timers =>
    [
        ("wheel", () => Roulette.instance.NextTime, Roulette.instance.IsReady),
        ("missions", () => Daily.instance.DailyMissions.NextTime, Daily.instance.DailyMissions.IsReady),
        ("reward", () => Daily.instance.DailyReward.NextTime, Daily.instance.DailyReward.IsReady),
    ];

    [Fact]
    public void A_period_is_over_only_after_its_next_time_not_at_it()
    {
        StartUp();
        BeginPeriods();

        Assert.All(Timers, timer =>
        {
            Clock.Now = timer.NextTime();
            Assert.False(timer.IsReady(), timer.Name);
            Clock.Now = timer.NextTime().AddTicks(1);
            Assert.True(timer.IsReady(), timer.Name);
        });
    }

    [Fact]
    public void A_clock_moved_a_year_ahead_and_back_leaves_every_timer_within_its_period()
    {
        StartUp();
        Clock.Now = Today.AddYears(1);
        BeginPeriods();
        RunFrames(10);

        Clock.Now = Today;
        RunFrames();
        AssertWithinADay();
        // The extra second leaves room for a reminder set from a clock that has run slightly past
        // Today.
        Assert.All(
            Notifications.Pending.Where(pending => pending.Title.StartsWith("Your free spin")
                || pending.Title.StartsWith("Your daily reward")),
            pending => Assert.InRange(pending.FireTime - Today, TimeSpan.Zero, Day + TimeSpan.FromSeconds(1)));
        StartUpAgain();
        AssertWithinADay();

        Clock.Now = Today + Day + TimeSpan.FromSeconds(1);
        Assert.All(Timers, timer => Assert.True(timer.IsReady(), timer.Name));
    }

    [Theory]
    [InlineData(7 * 24)]
    [InlineData(20 * 365 * 24)]
    public void A_clock_put_back_and_set_right_again_in_the_same_run_leaves_every_period_to_end_when_it_would_have(
        int hoursBack)
    {
        StartUp();
        BeginPeriods();
        var missions = Daily.instance.DailyMissions;
        missions.GetMissionByIndex(0).AddProgress(1);
        // Taken as values before the clock moves. Series and progress are kept as well because a
        // reset of the missions would change them even if the end came out right.
        var (ends, series, progress) = (Ends(), missions.MissionsSeries, missions.GetMissionByIndex(0).Progress);

        // As on a machine that starts with a lost date and fetches the right one a few minutes later.
        Clock.Now = Today.AddHours(-hoursBack);
        RunSeconds(2);
        AssertWithinADay();
        // With the clock a week back, the ends were cut to six days before Today at the latest. At
        // this time those are long past, so a feature that kept them would count its period as
        // over.
        Clock.Now = Today.AddMinutes(3);
        RunSeconds(2);

        Assert.Equal(ends, Ends());
        Assert.Contains(ends[0], Notifications.Pending.Where(pending => pending.Title.StartsWith("Your free spin"))
            .Select(pending => pending.FireTime));
        StartUpAgain();
        missions = Daily.instance.DailyMissions;
        Assert.Equal(ends, Ends());
        Assert.Equal((series, progress), (missions.MissionsSeries, missions.GetMissionByIndex(0).Progress));

        // A clock that stays wrong while time runs on is no reason to go back to the end that was given up.
        Clock.Now = Today.AddHours(-hoursBack);
        RunSeconds(2);
        AssertWithinADay();
        // Time passes here instead of the clock being corrected. It arrives at about Today, a day
        // short of the reward's first end but past the shortened one, so being ready shows that
        // the shortened end still holds.
        Clock.Advance(hoursBack * 3600.0);
        RunFrames();
        Assert.All(Timers, timer => Assert.True(timer.IsReady(), timer.Name));

        static DateTime[] Ends() => [.. Timers.Select(timer => timer.NextTime())];
    }

    private void BeginPeriods()
    {
        Roulette.instance.OnNormalSpin();
        Daily.instance.DailyMissions.ResetMissions(ad: false);
        // The reward takes its next time from the caller, while the wheel and the missions work
        // out their own.
        Daily.instance.DailyReward.OnClaim(Clock.Now + Day);
    }

    private void AssertWithinADay() => Assert.All(Timers, timer =>
    {
        // Both bounds are inclusive: a period that ends right now is still not ready.
        Assert.InRange(timer.NextTime() - Clock.Now, TimeSpan.Zero, Day);
        Assert.False(timer.IsReady(), timer.Name);
    });
}
