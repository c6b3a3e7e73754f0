/*
 * Drives the debug console and the shortcut keys in a booted game by typing, tapping and pressing
 * keys, then reads the outcome from the screen, the log or the state of the game. The constructor
 * boots the game for each test, because xUnit builds a new instance of the class every time.
 * Commands go through the window's field where the window itself is under test, and past it where
 * only their effect matters. The listener added in the constructor counts levels for the restart
 * test.
 */
namespace Steplings.Tests;

public sealed class ConsoleTests : GameHost
{
    private int levelsBegun;

    public ConsoleTests()
    {
        Boot();
        RunSeconds(0.1);
        // Added after the boot, so that whatever the boot raised is not counted and a test begins
        // at 0.
        EventManager.AddListener<Events.Core.Init>(this, () => levelsBegun++);
    }

    [Fact]
    public void The_window_shows_the_earlier_log_and_runs_what_is_typed()
    {
        Halvorn.Engine.Log.Warning("Said before");
        DebugConsole.Show();
        Enter("time.slowdown");
        Enter("jump");
        Enter("level two");

        Assert.Equal(0.5f, Time.Scale);
        // Only the last six lines are compared, as others may have been logged before them. A
        // command that works leaves its echo alone, and one that fails leaves its echo and the
        // reason, so the three commands give 1 + 2 + 2 lines after the warning. The usage text
        // shows that the short "level" was resolved to progression.level.
        Assert.Equal(
            [
                "Said before", "> time.slowdown", "> jump", "Unknown command \"jump\". Type help for a list.",
                "> level two", "\"two\" is not a whole number. Usage: progression.level <number>",
            ],
            TextsOf("Console/Lines")[^6..]);

        Tap("Console/CloseButton");
        Assert.False(DebugConsole.IsVisible());
    }

    [Fact]
    public void The_field_has_the_keyboard_at_every_opening_even_after_taps_on_the_window()
    {
        Tap("StartMenu/SettingsButton");
        RunSeconds(1);
        for (int round = 1; round <= 2; round++)
        {
            // The count goes on, so that the first of the second five taps opens the window and the rest land on it.
            for (int i = 0; i < 5; i++)
                Tap(WaitFor("SettingsMenu/Panel/Title"));
            Enter("time.slowdown");
            // Each round halves what the round before left: 1/2, then 1/4. Had the field lacked
            // the keyboard, the typed command would not have run and the scale would not have
            // moved.
            Assert.Equal(1 / MathF.Pow(2, round), Time.Scale);
            Tap("Console/CloseButton");
        }
    }

    [Fact]
    public void Help_lists_every_command_with_its_area_arguments_and_description()
    {
        // Help answers through the log, one entry for each command, so the entries already there
        // are counted first and skipped below.
        int seen = Log.Entries.Count;
        Assert.True(DebugConsole.Execute("help"));

        // Both sides are in ordinal order, so the order in which help prints is not tested. A new
        // command must be put in its ordinal place: "skins.lock <pack>" stands before
        // "skins.lockall" because a space sorts before a letter.
        Assert.Equal(
            [
                "chestroom.setkeys <count>: Sets the current number of keys",
                "help: Lists the commands",
                "progression.addgems <amount>: Adds the desired amount of gems",
                "progression.bonus <number>: Loads the desired bonus level",
                "progression.challenge <number>: Loads the desired challenge level",
                "progression.fail: Fails the current level",
                "progression.level <number>: Loads the desired level",
                "progression.nextlevel: Loads next level",
                "progression.previouslevel: Loads previous level",
                "progression.restart: Restarts the current level",
                "progression.setgems <amount>: Sets the number of gems",
                "progression.spendgems <amount>: Spends the desired amount of gems",
                "progression.win: Wins the current level",
                "reset: Resets the scene",
                "roadmap.env <index>: Sets the current environment",
                "roadmap.environment <index>: Sets the current environment",
                "roadmap.nextenv: Loads next environment",
                "roadmap.previousenv: Loads previous environment",
                "roulette.reset: Resets the timer",
                "skins.lock <pack> <skin>: Locks a skin",
                "skins.lockall: Locks every skin",
                "skins.lockpack <pack>: Locks every skin in pack",
                "skins.unlock <pack> <skin>: Unlocks a skin",
                "skins.unlockall: Unlocks every skin",
                "skins.unlockpack <pack>: Unlocks every skin in pack",
                "time.slowdown: Halves the timescale",
                "time.speedup: Doubles the timescale",
                "ui.toggleui: Toggles UI visibility",
            ],
            Log.Entries.Skip(seen).Select(entry => entry.Message).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_shortcut_key_is_registered()
    {
        // The same ordinal rule holds here: "R: reset" comes before "RightBracket: nextlevel",
        // since a colon sorts before a letter.
        Assert.Equal(
            [
                "Backslash: Take screenshot",
                "C: Toggle grayscale",
                "G: addgems 1000 / spendgems 1000",
                "LeftBracket: previouslevel",
                "M: Show cursor",
                "Period: slowdown",
                "Quote: nextenv",
                "R: reset",
                "RightBracket: nextlevel",
                "Semicolon: previousenv",
                "Slash: speedup",
                "U: toggleui",
                "X: Start recording input",
                "Z: Start replaying input",
            ],
            DebugShortcuts._GetHelpString().Split('\n').Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_long_log_keeps_its_latest_lines_and_shows_the_last()
    {
        DebugConsole.Show();
        for (int i = 1; i <= 500; i++)
        {
            Halvorn.Engine.Log.Info($"Line {i}");
            RunFrames(i % 50 == 0 ? 1 : 0);
        }

        var view = WaitFor("Console/View").Rect;
        var rows = WaitFor("Console/Lines").Children;
        Assert.Equal((LogHistory.Capacity, "Line 500"), (rows.Count, rows[^1].Get<Label>().Text));
        // Holding the last row is not enough, it must also be in sight: its position is brought
        // into the view's own space and tested against the view's area.
        Assert.True(view.Area.Contains(view.Object.InverseTransformPoint(rows[^1].Position).XY));
    }

    [Fact]
    public void Asking_for_a_level_leaves_a_challenge()
    {
        Command("challenge 1");
        WaitForLevel();
        // Sent only once the challenge is in play, so that there is a challenge to leave.
        Command("level 2");
        WaitForLevel();

        Assert.False(MessageManager.AskBool("IsChallengeLevel"));
    }

    [Fact]
    public void R_restarts_the_level_but_not_while_the_window_is_open()
    {
        DebugConsole.Show();
        Tap(new Vector2(10, 10));
        // Pressed with the window open, so it must not restart: the count is still 0 after the
        // wait for a level. Back then closes the window, and the same key brings the count to 1.
        PressKey("r");
        PressKey(Keyboard.Back);
        WaitForLevel();
        Assert.Equal(0, levelsBegun);

        PressKey("r");
        WaitForLevel();
        Assert.Equal(1, levelsBegun);
    }
}
