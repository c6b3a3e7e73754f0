/*
 * Tests the on-screen debugging aids in a booted game: tunable sliders, live log rows, timed debug
 * lines and the recording cursor. Each test asks a manager or a key for its aid, runs frames so
 * that the aid can update, and then checks what is on the screen or what the manager handed out.
 */
using Halvorn.Framework.HInternal;

namespace Steplings.Tests;

public sealed class DebugAidTests : GameHost
{
    public DebugAidTests() => Boot();

    [Fact]
    public void A_slider_tunes_its_value_and_the_rows_can_be_shared()
    {
        var tunables = TunableManager.instance;
        float speed = 0;
        // AddTunable returns the id that RemoveTunable takes, so this row is gone at once and must
        // be missing from the shared text.
        tunables.RemoveTunable(tunables.AddTunable("Gone", _ => { }, 1, 0, 2));
        tunables.AddTunable("Speed", value => speed = value, 2, 1, 9);
        // One past the newest id matches no row, so nothing is removed and Pitch is still shared.
        tunables.RemoveTunable(tunables.AddTunable("Pitch", _ => { }, 0, -1, 1) + 1);
        RunFrames();

        Tap("Tunable/Slider");
        Tap("TunableCanvas/ShareButton");

        // The tap lands in the middle of the slider, and halfway from 1 to 9 is 5.
        Assert.Equal(5, speed, 0.001f);
        Assert.Equal("Steplings v1.0.0:\n    Speed: 5.00\n    Pitch: 0.00", Assert.Single(ShareSheet.Shared).Text);
    }

    [Fact]
    public void Dynamic_logs_stay_fresh_and_the_seventeenth_drops_the_first()
    {
        string state = "old";
        int[] rows =
            [.. Enumerable.Range(1, 17).Select(line => DynamicLogManager.instance.AddLog(() => $"{line} {state}"))];
        // Changed after the logs were added, so "new" can only appear if the rows call their
        // functions again.
        state = "new";
        RunFrames();

        // AddLog returns the row's index. The sixteenth log takes 15, and so does the seventeenth,
        // because dropping the first moves the others up.
        Assert.Equal([14, 15, 15], rows[^3..]);
        Assert.Equal(Enumerable.Range(2, 16).Select(line => $"{line} new"), TextsOf("DynamicLogCanvas"));

        // The first log is written on the template itself, so that the sixteen rows are all that the list holds.
        var list = WaitFor("DynamicLogCanvas/Logs").Children;
        Assert.Equal((16, "17 new"), (list.Count, list[15].Get<Label>("Text").Text));
    }

    [Fact]
    public void Debug_lines_expire_and_are_used_again()
    {
        var lines = DebugLineManager.instance;
        // The argument is a lifetime in seconds: 0 lasts for one frame, and -1 does not run out.
        var (once, brief, lasting) = (lines.GetLine(0), lines.GetLine(1), lines.GetLine(-1));

        RunFrames();
        Assert.Equal((false, true), (once.IsLive, brief.IsLive));
        Assert.Same(once, lines.GetLine(0));

        RunSeconds(1.1);
        Assert.Equal((false, true), (brief.IsLive, lasting.IsLive));
    }

    [Fact]
    public void M_shows_a_cursor_that_follows_the_pointer_and_shrinks_under_a_press()
    {
        Assert.False(IsVisible("RecordingCursorCanvas/Cursor"));
        PressKey("m");
        Input.Press(new Vector2(100, 700));
        // The press is still held, and the time lets the shrinking reach its end at 0.8.
        RunSeconds(0.2);

        var cursor = WaitFor("RecordingCursorCanvas/Cursor");
        Assert.InRange(Vector2.Distance(new(100, 700), cursor.Rect.LocalToScreen(Vector2.Zero)), 0, 0.1f);
        Assert.Equal(0.8f, cursor.LocalScale.X);
    }
}
