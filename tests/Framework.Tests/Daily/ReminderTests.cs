/*
 * Checks when the wheel, the missions and the daily reward have a reminder pending. A test puts up
 * a screen manager, starts the features, claims or spins, and then reads the pending notifications
 * through Upcoming, which Titles and DueTimeOf narrow down by the start of the title. The screen
 * manager matters because the daily reward reminds only if a screen can open its track.
 */
namespace Halvorn.Framework.Tests;

public sealed class ReminderTests : PeriodicHost
{
    [Fact]
    public void Each_feature_reminds_a_new_player_after_an_hour_and_then_when_it_is_next_due()
    {
        AddScreens();
        StartUp();
        Assert.All(
            ["Your free spin", "Your daily reward", "New daily missions"],
            title => Assert.Equal(Today.AddHours(1), DueTimeOf(title), TimeSpan.FromSeconds(2)));

        Roulette.instance.OnNormalSpin();
        Daily.instance.DailyReward.OnClaim(Today.AddHours(6));
        Assert.Equal(Roulette.instance.NextTime, DueTimeOf("Your free spin"));
        Assert.Equal(Today.AddHours(6), DueTimeOf("Your daily reward"));
    }

    [Fact]
    public void The_daily_reward_reminds_of_a_day_only_while_a_screen_opens_the_track_and_a_day_is_left()
    {
        AddScreens(opensTrack: false);
        StartUp();
        Assert.Equal(["New daily missions", "Your free spin"], Titles());

        StartUpWith(opensTrack: true);
        var track = Daily.instance.DailyReward;
        int days = track.Config.Rewards.Length;
        // Stops one day short of the end. With 7 rewards the last claim here is day 6, made at
        // Today + 5 days, which leaves day 7 due at Today + 6.
        for (int day = 1; day < days; day++)
            Claim(day);
        Assert.Equal(Today.AddDays(days - 1), DueTimeOf("Your daily reward"));

        Claim(days);
        Assert.DoesNotContain("Your daily reward", Titles());
        // Start-up also sets reminders, as it does for a new player, so the finished track has to
        // stay silent after a restart too.
        StartUpWith(opensTrack: true);
        Assert.DoesNotContain("Your daily reward", Titles());
    }

    /// <summary>Claims a day as soon as it is due, a day after the one before.</summary>
    private void Claim(int day)
    {
        Clock.Now = Today.AddDays(day - 1);
        Daily.instance.DailyReward.OnClaim(Today.AddDays(day));
    }

    private void StartUpWith(bool opensTrack)
    {
        // Relaunch replaces the managers, so the screens are put up after it and before the
        // features load.
        Relaunch();
        AddScreens(opensTrack);
        StartUp();
    }

    /// <summary>The features that have a reminder pending, beside the standard texts.</summary>
    private IEnumerable<string> Titles() =>
        ((string[])["New daily missions", "Your daily reward", "Your free spin"]).Where(title =>
            Upcoming().Any(pending => pending.Title.StartsWith(title)));

    /// <summary>
    /// Single throws on two matches as well as on none, so a reminder that was moved must also have
    /// lost its earlier time.
    /// </summary>
    private DateTime DueTimeOf(string title) =>
        Upcoming().Single(pending => pending.Title.StartsWith(title)).FireTime;

    /// <summary>What has yet to arrive: the phone would have shown what is due already.</summary>
    private IEnumerable<LocalNotification> Upcoming() =>
        Notifications.Pending.Where(pending => pending.FireTime > Clock.Now);
}
