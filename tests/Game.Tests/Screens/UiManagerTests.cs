/*
 * Plays a whole booted game and checks which screens stand open after taps, key presses, console
 * commands, events and calls by name through Screens. Screen settings are changed before Boot, and
 * a test then moves the clock on with RunSeconds, RunUntil or WaitFor before it looks, since many
 * screens open or close with a delay. Open gives the screens in the order they are compared in,
 * while counters, the flash and the bonus clock are asked for through IsVisible.
 */
namespace Steplings.Tests;

public sealed class UiManagerTests : FlowHost
{
    [Theory]
    [InlineData("SettingsButton", "SettingsMenu")]
    [InlineData("SkinsButton", "SkinsMenu")]
    [InlineData("RouletteButton", "RouletteMenu")]
    [InlineData("MissionsButton", "DailyMissionsMenu")]
    [InlineData("ChallengesButton", "ChallengesMenu")]
    public void A_menu_keeps_the_race_from_starting_until_the_back_button_closes_it(string button, string menu)
    {
        Boot();
        Load("level 8");
        Tap(button);
        RunSeconds(1);
        Assert.Equal([menu], Open);
        Assert.False(UiManager.CanStartGame());

        // The key has to be used up by the menu: the start screen comes back, and the request to
        // leave for the system, checked below, stays unset.
        PressKey("escape");
        RunSeconds(1);
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
        Assert.True(IsVisible("Inventory/Keys"));
        Assert.False(Host.Current.DisplaySettings.WantsBackground);
        StartRace();
    }

    [Fact]
    public void The_back_button_goes_to_the_newest_screen_and_at_last_to_the_system()
    {
        Boot();
        Screens.Invoke("ShowMessage", "Hello");
        Screens.Invoke("OnAdRequested");
        // The message box lies under the wait overlay here, and the key closes neither of them; it
        // works on the box only once the overlay has gone.
        PressKey("escape");
        Assert.Equal(["StartMenu", "LevelNumberIndicator", "MessageBox", "WaitOverlay"], Open);

        Screens.Invoke("OnAdRequestOver");
        PressKey("escape");
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
        Assert.False(Host.Current.DisplaySettings.WantsBackground);

        // With just the start screen left there is nothing to close, so this third press reaches
        // the system.
        PressKey("escape");
        Assert.True(Host.Current.DisplaySettings.WantsBackground);
    }

    [Fact]
    public void The_start_screen_waits_for_the_road_map()
    {
        Boot();
        Load("level 3");
        // The level has loaded, but no screen opens until the road map is closed.
        Assert.Empty(Open);

        CloseRoadMap();
        WaitFor("StartMenu");
        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
    }

    [Fact]
    public void A_win_flashes_and_shows_the_time_with_the_win_screen()
    {
        Boot();
        StartRace();
        RunSeconds(2.5);
        Tap("SkipButton");
        Assert.True(IsVisible("Flash"));

        RunSeconds(0.5);
        Assert.False(IsVisible("Flash"));
        Assert.Equal(["WinMenu", "TimeCount"], Open);
        // The race ran for at least 2.5 seconds before the skip ended it, and that shows as 00:03,
        // not 00:02.
        Assert.Equal(["00:03"], TextsOf("TimeCount"));
        Assert.All(["Inventory/Gems", "Inventory/Keys"], counter => Assert.True(IsVisible(counter)));
    }

    [Fact]
    public void The_win_flash_fades_evenly_from_three_quarters_in_three_tenths_of_real_time()
    {
        Boot();
        StartRace();
        // Slowed time tells the two clocks apart. After 0.15 real seconds half of the 0.3 has
        // gone, so 0.75 has dropped to 0.375; a fade on game time would have used only 0.0375
        // seconds and still stand near 0.66.
        Time.Scale = 0.25f;
        EventManager.Call(new Halvorn.Framework.Events.Progression.Win(100, false, 0));
        var flash = WaitFor("Flash").Get<CanvasGroup>();
        Assert.Equal(0.75f, flash.Alpha, 0.02f);

        RunSeconds(0.15);
        Assert.Equal(0.375f, flash.Alpha, 0.03f);
        // This makes 0.35 seconds in all, past the end of the fade, when the flash must be
        // switched off and not merely clear.
        RunSeconds(0.2);
        Assert.False(flash.Object.IsActive);
    }

    [Fact]
    public void A_revive_brings_back_the_race_screens_and_both_counters_whatever_the_flags_say()
    {
        // Both counters are turned off, yet a revive has to show them; the start and win screens
        // do obey these flags.
        Package.SetConfig("screens", "hasGemGroup", false);
        Package.SetConfig("screens", "hasKeyGroup", false);
        Boot();
        StartRace();
        Lose(canRevive: true);
        Assert.Contains("FailMenu", Open);

        EventManager.Call(new Halvorn.Framework.Events.Progression.Revive());
        RunSeconds(1);
        // Sorting the names leaves the order in which the screens came back out of the comparison.
        Assert.Equal(["InGameMenu", "LevelNumberIndicator"], Open.Where(name => !name.StartsWith("Inventory")).Order());
        Assert.All(["Inventory/Gems", "Inventory/Keys"], counter => Assert.True(IsVisible(counter)));
    }

    [Fact]
    public void The_race_screen_comes_half_a_second_into_the_race()
    {
        Boot();
        // A bare tap starts the race, so that the half second is measured from the tap itself.
        Tap(Field);
        Assert.Equal(0.5, RunUntil(() => Open.Contains("InGameMenu")), 0.05);
        Assert.Equal(["LevelNumberIndicator", "InGameMenu"], Open);
    }

    [Fact]
    public void A_bonus_level_is_announced_a_fifth_of_a_second_in_for_two_seconds()
    {
        Boot();
        double begun = 0;
        // The listener is in place before the command, so begun holds the moment the bonus level
        // was set up. Timing from the command instead would add the loading to the 0.2 seconds.
        EventManager.AddListener<Events.Core.Init>(this, () => begun = Clock.Seconds);
        Command("bonus 1");
        RunUntil(() => Open.Contains("BonusLevelGroup"));
        Assert.Equal(0.2, Clock.Seconds - begun, 0.05);
        // The announcement has just opened, so the time this wait takes is how long it stays.
        Assert.Equal(2, RunUntil(() => !Open.Contains("BonusLevelGroup")), 0.05);
    }

    [Fact]
    public void A_bonus_level_won_while_it_is_announced_drops_the_announcement_at_once_and_shows_no_time()
    {
        Boot();
        Command("bonus 1");
        WaitForLevel();
        RunUntil(() => Open.Contains("BonusLevelGroup"));
        StartRace();

        EventManager.Call(new Halvorn.Framework.Events.Progression.Win(0, false, 0));
        // No time runs between the event and this check, so the announcement has to close while
        // the win is being handled.
        Assert.DoesNotContain("BonusLevelGroup", Open);
        RunSeconds(2.5);
        Assert.Equal(["BonusWinMenu"], Open);
    }

    [Fact]
    public void Counters_that_the_game_does_not_use_stay_away_from_the_start_and_win_screens()
    {
        Package.SetConfig("screens", "hasGemGroup", false);
        Package.SetConfig("screens", "hasKeyGroup", false);
        Boot();
        RunSeconds(1);
        Assert.Empty(TextsOf("Inventory"));

        StartRace();
        Command("win");
        // The check waits for this button, so that the win screen has come that far before its
        // counters are looked for.
        WaitFor("WinMenu/ClaimNoThanksButton");
        Assert.Empty(TextsOf("Inventory"));
    }

    [Fact]
    public void A_challenge_number_of_minus_one_leaves_the_next_level_on_its_start_screen()
    {
        Boot();
        Screens.Invoke("ShowChallengeAfterSceneLoad", -1);
        Load("level 2");
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
    }

    [Fact]
    public void A_screen_that_is_still_waiting_does_not_open_over_the_next_level()
    {
        Boot();
        // No time is run on purpose between the tap, the loss and the load, so the race screen,
        // due half a second after the tap, is still pending when the next level comes.
        Tap(Field);
        Command("fail");
        Load("level 2");
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
    }

    [Fact]
    public void A_bonus_level_is_announced_counts_down_in_colours_and_ends_on_its_own_screen()
    {
        Boot();
        Load("bonus 1");
        Assert.Equal(["BonusLevelGroup"], Open);
        Assert.Equal((true, false), (IsVisible("Inventory/Gems"), IsVisible("Inventory/Keys")));

        StartRace();
        var clock = WaitFor("LevelTimer").GetBelow<Label>();
        Assert.Equal(("00:20", Color.White), (clock.Text, clock.Color));
        // The clock starts from 20 seconds, so at most 12.5 are left after this wait and at most
        // 1.5 after the next; the label drops the fraction and reads 00:12, then 00:01.
        RunSeconds(7.5);
        Assert.Equal(("00:12", new Color(1, 0.5f, 0)), (clock.Text, clock.Color));
        Assert.Empty(Open);
        RunSeconds(11);
        Assert.Equal(("00:01", new Color(1, 0, 0)), (clock.Text, clock.Color));
        // No win is called for here: the clock running out brings up the bonus win screen by
        // itself.
        RunSeconds(1);
        Assert.Equal(["BonusWinMenu"], Open);
        Assert.False(IsVisible("LevelTimer"));

        Load("bonus 1");
        Tap(Field);
        // The same label was red when the last countdown ended, so a new race must set it back to
        // white.
        Assert.Equal(Color.White, clock.Color);
        Command("win");
        Assert.Equal(["BonusWinMenu"], Open);
    }

    [Fact]
    public void A_challenge_begun_at_a_bonus_level_ends_on_the_ordinary_win_screen()
    {
        Boot();
        // Coming from a bonus level shows whether anything of it lingers: the challenge must end
        // on WinMenu with its time, not on BonusWinMenu.
        Load("bonus 1");
        Load("challenge 0");
        Assert.Equal(["ChallengeStartMenu"], Open);
        StartRace();
        Assert.Empty(Open);

        Command("win");
        Assert.Equal(["WinMenu", "TimeCount"], Open);

        // Its win screen goes on to the next level by itself, with no prize screen between them.
        Tap("WinMenu/ClaimButton");
        RunUntil(() => !IsLevelInView, description: "the way to the next level");
        WaitForLevel();
        Assert.False(IsVisible("TimeCount"));
    }

    [Fact]
    public void The_skins_screen_gives_the_gem_counter_back_with_the_start_screen()
    {
        Boot();
        Load("level 8");
        Tap("SkinsButton");
        RunSeconds(1);
        PressKey("escape");
        RunSeconds(1);
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
        Assert.True(IsVisible("Inventory/Gems"));

        StartRace();
        Assert.True(IsVisible("Inventory/Gems"));
    }

    [Fact]
    public void Closing_the_skins_screen_after_a_win_goes_on_to_the_next_level()
    {
        Boot();
        StartRace();
        Command("win");
        RunSeconds(1);
        Screens.Invoke("ShowSkinsMenu");
        RunSeconds(0.5);

        Screens.Invoke("HideSkinsMenu");
        // Right after the call the skins screen still counts as open, alone; it goes only with the
        // change of level.
        Assert.Equal(["SkinsMenu"], Open);
        RunUntil(() => !IsLevelInView, description: "the way to the next level");
        WaitForLevel();
        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
        Assert.DoesNotContain("SkinsMenu", Open);
    }

    [Theory]
    [InlineData("hasScoreGroup", "level 2")]
    [InlineData("hasProgressBar", "level 2")]
    [InlineData("hasScoreGroup", "bonus 1")]
    public void The_score_group_and_the_progress_bar_leave_the_race_to_a_tap(string flag, string level)
    {
        Package.SetConfig("screens", flag, true);
        Boot();
        Load(level);
        // There is no assertion of its own here; the test passes when the race can be started with
        // the flag on.
        StartRace();
    }

    [Fact]
    public void The_back_button_goes_to_the_open_screens_while_the_console_shows()
    {
        Boot();
        Load("level 8");
        Tap("SettingsButton");
        RunSeconds(1);
        DebugConsole.Show();
        RunSeconds(0.5);

        // The console lies over the settings but takes neither press: the first closes the
        // settings, the second goes to the system.
        PressKey("escape");
        RunSeconds(1);
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
        PressKey("escape");
        Assert.True(Host.Current.DisplaySettings.WantsBackground);
    }

    [Fact]
    public void The_challenges_screen_covers_the_world_and_the_key_counter_and_gives_both_back()
    {
        Boot();
        Load("level 8");
        // Counting the events, rather than noting that they came, also catches one that is sent
        // twice.
        var (covered, uncovered) = (0, 0);
        EventManager.AddListener<Events.UI.WorldOccluded>(this, () => covered++);
        EventManager.AddListener<Events.UI.WorldNoLongerOccluded>(this, () => uncovered++);

        Screens.Invoke("ShowChallengesMenu");
        RunSeconds(0.5);
        Assert.Equal((1, 0, false), (covered, uncovered, IsVisible("Inventory/Keys")));

        Screens.Invoke("HideChallengesMenu");
        RunSeconds(0.5);
        Assert.Equal((1, 1, true), (covered, uncovered, IsVisible("Inventory/Keys")));
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
    }

    /// <summary>Unlike the other menus, the daily missions hide and show the key counter whatever the game uses.</summary>
    [Fact]
    public void Leaving_the_daily_missions_shows_the_key_counter_even_where_the_game_does_not_use_it()
    {
        Package.SetConfig("screens", "hasKeyGroup", false);
        Boot();
        Load("level 8");
        // The counter is hidden at first because of the flag, so its showing at the end can only
        // come from closing the missions.
        Assert.False(IsVisible("Inventory/Keys"));

        Screens.Invoke("ShowDailyMissionsMenu");
        RunSeconds(1);
        Screens.Invoke("HideDailyMissionsMenu");
        RunSeconds(1);
        Assert.True(IsVisible("Inventory/Keys"));
    }

    [Fact]
    public void A_challenge_is_briefed_three_tenths_after_it_begins_and_its_second_chance_brings_no_race_screen_back()
    {
        Boot();
        double begun = 0;
        EventManager.AddListener<Events.Core.Init>(this, () => begun = Clock.Seconds);
        Command("challenge 0");
        RunUntil(() => Open.Contains("ChallengeStartMenu"));
        Assert.Equal(0.3, Clock.Seconds - begun, 0.05);
        Assert.False(IsVisible("Inventory/Keys") || IsVisible("Inventory/Gems"));

        WaitForLevel();
        StartRace();
        Lose(canRevive: true);
        EventManager.Call(new Halvorn.Framework.Events.Progression.Revive());
        // A full second is longer than the half second the race screen takes at a start, so one
        // that came late would be seen.
        RunSeconds(1);
        Assert.Empty(Open);
    }
}
