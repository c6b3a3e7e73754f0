namespace Halvorn.Framework.Tests;

public sealed class ReminderTests : PeriodicHost
{
    [Fact]
    public void Each_feature_reminds_a_new_player_after_an_hour_and_then_when_it_is_next_due()
    {
        StartUp();
        Assert.All(
            ["Your free spin", "Your daily reward", "New daily missions"],
            title => Assert.Equal(Today.AddHours(1), DueTimeOf(title), TimeSpan.FromSeconds(2)));

        Roulette.instance.OnNormalSpin();
        Daily.instance.DailyReward.OnClaim(Today.AddHours(6));
        Assert.Equal(Roulette.instance.NextTime, DueTimeOf("Your free spin"));
        Assert.Equal(Today.AddHours(6), DueTimeOf("Your daily reward"));
    }

    private DateTime DueTimeOf(string title) =>
        Notifications.Pending.Single(pending => pending.Title.StartsWith(title)).FireTime;
}
