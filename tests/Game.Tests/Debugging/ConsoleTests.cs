namespace Steplings.Tests;

public sealed class ConsoleTests : GameHost
{
    private int levelsBegun;

    public ConsoleTests()
    {
        Boot();
        RunSeconds(0.1);
        EventManager.AddListener<Events.Core.Init>(this, () => levelsBegun++);
    }

    [Fact]
    public void The_window_shows_the_earlier_log_and_runs_what_is_typed()
    {
        Halvorn.Engine.Log.Warning("Said before");
        DebugConsole.Show();
        Enter("time.slowdown");
        Enter("jump");

        Assert.Equal(0.5f, Time.Scale);
        Assert.Equal(
            ["Said before", "> time.slowdown", "> jump", "Unknown command \"jump\". Type help for a list."],
            TextsOf("Console/Lines")[^4..]);

        Tap("Console/CloseButton");
        Assert.False(DebugConsole.IsVisible);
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
        Assert.True(view.Area.Contains(view.Object.InverseTransformPoint(rows[^1].Position).XY));
    }

    [Fact]
    public void Asking_for_a_level_leaves_a_challenge()
    {
        Command("challenge 2");
        WaitForLevel();
        Command("level 2");
        WaitForLevel();

        Assert.False(MessageManager.AskBool("IsChallengeLevel"));
    }

    [Fact]
    public void R_restarts_the_level_but_not_while_the_window_is_open()
    {
        DebugConsole.Show();
        Tap(new Vector2(10, 10));
        PressKey("r");
        PressKey(Keyboard.Back);
        WaitForLevel();
        Assert.Equal(0, levelsBegun);

        PressKey("r");
        WaitForLevel();
        Assert.Equal(1, levelsBegun);
    }
}
