namespace Steplings.Tests;

public sealed class ReminderTests : DailyHost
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

    /// <summary>
    /// A free spin half an hour before midnight, in a zone well east of Greenwich, is next due in the night: its
    /// reminder moves into the morning after, and the wheel is free again a day after the spin, not before.
    /// </summary>
    [Fact]
    public void A_late_spin_is_recalled_the_morning_after_it_falls_due_and_is_free_again_a_day_later()
    {
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3.5), null, null);
        Clock.Now = new DateTime(2026, 3, 2, 23, 30, 0);
        BootUnlocked();
        Open("RouletteButton");
        Tap("SpinButton");
        RunSeconds(7);

        var reminder = Assert.Single(Notifications.Pending, pending => pending.Title.StartsWith("Your free spin"));
        Assert.InRange(reminder.FireTime, new DateTime(2026, 3, 4, 9, 0, 0), new DateTime(2026, 3, 4, 9, 59, 59));
        foreach (var (hours, ready) in (ReadOnlySpan<(double, bool)>)[(23.8, false), (0.2, true)])
        {
            Quit();
            PassHours(hours);
            Relaunch();
            Assert.Equal(ready, Roulette.instance.IsReady());
        }
    }

    /// <summary>
    /// A language chosen in the settings rewrites the waiting series at once, words the reminders set from then on and
    /// the screens; a reminder set before the change keeps its words.
    /// </summary>
    [Fact]
    public void A_language_chosen_in_the_settings_reaches_the_series_the_next_reminder_and_the_fail_screen()
    {
        BootUnlocked();
        Tap("SettingsButton");
        RunSeconds(1);
        Tap("Language/Button");
        RunSeconds(0.5);
        Tap("SettingsMenu/CloseButton");
        RunSeconds(1);
        Assert.Contains(Titles(), title => title.StartsWith("Dein Stepling vermisst dich"));
        Assert.DoesNotContain(Titles(), title => title.StartsWith("Your stepling misses you"));
        Assert.Contains(Titles(), title => title.StartsWith("Your free spin is ready!"));

        Open("RouletteButton");
        Tap("SpinButton");
        RunSeconds(7);
        Assert.Contains(Titles(), title => title.StartsWith("Dein Gratisdreh wartet!"));
        Assert.DoesNotContain(Titles(), title => title.StartsWith("Your free spin"));

        Tap("RouletteMenu/BackButton");
        RunSeconds(1);
        Tap(Device.Size * new Vector2(0.5f, 0.4f));
        RunSeconds(1);
        EventManager.Call(new Halvorn.Framework.Events.Progression.Fail(45, false));
        RunSeconds(1.5);
        Assert.Equal(["Level\nverloren", "1", "45% geschafft", "Noch einmal"], TextsOf("FailMenu"));

        IEnumerable<string> Titles() => Notifications.Pending.Select(pending => pending.Title);
    }
}
