namespace Steplings.Tests;

public sealed class ReminderTests : GameHost
{
    [Fact]
    public void The_daily_features_load_late_enough_for_their_first_reminders_to_be_taken()
    {
        Boot();
        Assert.All(
            ["Your free spin", "Your daily reward", "New daily missions"],
            title => Assert.Single(Notifications.Pending, pending => pending.Title.StartsWith(title)));
    }
}
