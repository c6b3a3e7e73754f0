namespace Halvorn.Engine.Tests;

public sealed class TouchTests : TestHost
{
    [Fact]
    public void Two_clicks_inside_one_frame_are_delivered_in_successive_frames()
    {
        for (int i = 0; i < 2; i++)
        {
            Input.Press(Vector2.One);
            Input.Release(Vector2.One);
        }

        List<TouchPhase?> phases = [];
        for (int i = 0; i < 5; i++)
        {
            RunFrames();
            phases.Add(Touchscreen.Find(0)?.Phase);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, null], phases);
    }

    /// <summary>
    /// A key pressed right after a quick click, as the back key after a button that opens a screen, is taken with the
    /// click's release and not before it; one pressed before the click, or with nothing waiting, is taken at once.
    /// </summary>
    [Fact]
    public void A_key_after_a_click_waits_for_the_click_s_release()
    {
        Input.KeyDown("a");
        Input.Press(Vector2.One);
        Input.Release(Vector2.One);
        Input.KeyDown("escape");
        Input.KeyUp("escape");
        Input.KeyUp("a");

        string[] keys = ["a", "escape"];
        List<string> frames = [];
        for (int i = 0; i < 3; i++)
        {
            RunFrames();
            frames.Add($"{Touchscreen.Find(0)?.Phase} {string.Join("+", keys.Where(Keyboard.WasPressed))}"
                + $" {string.Join("+", keys.Where(Keyboard.WasReleased))}");
        }

        Assert.Equal(["Began a ", "Ended escape a+escape", "  "], frames);
    }

    /// <summary>One press heard by two ways, as from a touch and the pointer that it moves, is one tap.</summary>
    [Fact]
    public void A_press_and_release_told_twice_over_each_other_are_one_tap()
    {
        Input.Press(Vector2.One);
        Input.Press(Vector2.One);
        Input.Release(Vector2.One);
        Input.Release(Vector2.One);

        List<TouchPhase?> phases = [];
        for (int i = 0; i < 4; i++)
        {
            RunFrames();
            phases.Add(Touchscreen.Find(0)?.Phase);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, null, null], phases);
    }

    /// <summary>A runaway device clicks far faster than frames can show it.</summary>
    [Fact]
    public void A_flood_of_clicks_waits_in_a_bounded_backlog_and_leaves_no_finger_down()
    {
        for (int i = 0; i < 100_000; i++)
        {
            Input.Press(new Vector2(i % 50, 1));
            Input.Move(new Vector2(i % 50, 2));
            Input.Release(new Vector2(i % 50, 3));
        }

        Assert.InRange(Input.Touches.Count, 1, InputFeed.Backlog + 1);
        int presses = 0;
        for (int frame = 0; frame < 4 * InputFeed.Backlog && Input.Touches.Count > 0; frame++)
        {
            RunFrames();
            presses += Touchscreen.Touches.Count(touch => touch.Phase == TouchPhase.Began);
        }

        RunFrames();
        Assert.Empty(Input.Touches);
        Assert.Null(Touchscreen.Find(0));
        Assert.InRange(presses, 1, InputFeed.Backlog / 3 + 1);
    }

    [Fact]
    public void A_press_that_was_taken_is_released_from_a_full_backlog_and_one_that_was_dropped_is_not_seen()
    {
        for (int i = 1; i < InputFeed.Backlog; i++)
            Input.Move(new Vector2(i, 0));
        Input.Press(new Vector2(5, 5));
        Input.Release(new Vector2(6, 6));
        Input.Press(new Vector2(7, 7));
        Input.Move(new Vector2(8, 8));
        Input.Release(new Vector2(9, 9));

        List<Touch?> seen = [];
        for (int i = 0; i < 4; i++)
        {
            RunFrames();
            seen.Add(Touchscreen.Find(0));
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, null, null], seen.Select(touch => touch?.Phase));
        Assert.Equal(new Vector2(6, 6), seen[1]!.Value.Position);
        Assert.Equal(new Vector2(6, 6), Touchscreen.MousePosition);
    }
}
