namespace Steplings.Tests;

public sealed class ToastTests : GameHost
{
    [Fact]
    public void A_newer_toast_cuts_the_older_short_and_the_canvas_rests_afterwards()
    {
        Boot();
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

        Assert.Equal(1.2, RunUntil(() => !IsVisible("ToastCanvas")), 0.06);
    }
}
