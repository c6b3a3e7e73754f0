namespace Steplings.Tests;

public sealed class ReminderTests : GameHost
{
    [Fact]
    public void The_daily_features_load_late_enough_for_their_first_reminders_to_be_taken()
    {
        Boot();
        Assert.All(
            ["Your free spin", "New daily missions"],
            title => Assert.Single(Notifications.Pending, pending => pending.Title.StartsWith(title)));
    }

    [Fact]
    public void No_reminder_calls_the_player_to_the_daily_reward_which_no_screen_of_the_game_opens()
    {
        Boot();
        RunSeconds(1);
        Assert.DoesNotContain(Notifications.Pending, pending => pending.Title.StartsWith("Your daily reward"));
        Relaunch();
        Assert.DoesNotContain(Notifications.Pending, pending => pending.Title.StartsWith("Your daily reward"));
    }
}
