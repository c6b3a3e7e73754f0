/*
 * Checks how a toast is replaced and timed, and where it rests on three screen sizes. Each test
 * boots the game, sends messages through ToastMessages and reads the canvas after a set stretch of
 * running.
 */
namespace Steplings.Tests;

public sealed class ToastTests : FlowHost
{
    [Fact]
    public void A_newer_toast_cuts_the_older_short_and_the_canvas_rests_afterwards()
    {
        Boot();
        // With game time stopped, a toast that ran on scaled time would neither rise nor leave.
        Time.Scale = 0;
        ToastMessages.ShowMessage("First");
        RunSeconds(0.5);
        ToastMessages.ShowMessage("Second");
        RunFrames(3);
        ToastMessages.ShowMessage("The third");

        RunSeconds(0.3);
        var toast = WaitFor("ToastMessages/Toast");
        Assert.Equal(["The third"], TextsOf("ToastMessages"));
        Assert.Equal(100, toast.Rect.AnchoredPosition.Y);
        Assert.Equal(toast.Get<Label>("Text").TextSize + new Vector2(20, 10), toast.Child("Panel").Rect.Size);

        // The 0.3 seconds already run count too, so the canvas goes about 1.5 seconds after the
        // last message.
        Assert.Equal(1.2, RunUntil(() => !IsVisible("ToastCanvas")), 0.06);
    }

    /// <summary>The share button's "Link copied" is the toast that the start screen shows.</summary>
    [Theory]
    [InlineData(576, 1280)]
    [InlineData(720, 1280)]
    [InlineData(960, 1280)]
    public void A_toast_comes_to_rest_clear_of_the_start_screens_hint_and_buttons(int width, int height)
    {
        (Device.Width, Device.Height) = (width, height);
        Boot();
        Load("level 8");
        ToastMessages.ShowMessage("Link copied");
        RunSeconds(0.5);

        var pill = OnScreen(WaitFor("ToastMessages/Toast/Panel/Rim").Rect);
        foreach (string path in new[] { "Hint/Caption", "Hint/Track", "Hint/Hand/Finger", "ButtonsBar" })
        {
            var other = OnScreen(WaitFor(path).Get<Rect>());
            // Two rectangles are apart once one ends before the other begins on either axis; edges
            // that just touch count as apart.
            bool apart = pill.Max.Y <= other.Min.Y || other.Max.Y <= pill.Min.Y
                || pill.Max.X <= other.Min.X || other.Max.X <= pill.Min.X;
            Assert.True(apart, $"The toast at {pill} covers {path} at {other}");
        }
    }
}
