/*
 * Shows that a tap by name fails with a timeout while its target is absent or covered by the
 * console, and works once the way is clear.
 */
namespace Steplings.Tests;

public sealed class GameHostTests : GameHost
{
    [Fact]
    public void A_tap_by_name_reaches_only_what_a_finger_could()
    {
        Boot();
        Assert.Throws<TimeoutException>(() => Tap("MessageBox/CloseButton"));

        Screens.Show<MessageBox>();
        DebugConsole.Show();
        Assert.Throws<TimeoutException>(() => Tap("MessageBox/CloseButton"));

        Tap("Console/CloseButton");
        Tap("MessageBox/CloseButton");
        RunUntil(() => !IsVisible("MessageBox"), timeout: 1);
    }
}
