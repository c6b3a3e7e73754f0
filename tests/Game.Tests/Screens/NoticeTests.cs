namespace Steplings.Tests;

public sealed class NoticeTests : GameHost
{
    /// <summary>A message and the lost connection wear one head: the same band, the sign on its middle, words below.</summary>
    [Fact]
    public void A_message_and_the_lost_connection_read_as_one_family()
    {
        AnalyticsService.Deliver("force-internet", "true");
        Boot();
        Command("reset");
        WaitForLevel();
        var offline = WaitFor("NoInternetCanvas/Elements/Panel");
        Screens.Show<MessageBox>()!.ShowMessage("Purchase successful!");
        RunSeconds(1);
        var message = WaitFor("MessageBox/Box");

        var (offlineBand, messageBand) = (Head(offline), Head(message));
        Assert.Equal(messageBand.Color, offlineBand.Color);
        Assert.Equal(OnScreen(messageBand.Object.Get<Rect>()).Size.Y, OnScreen(offlineBand.Object.Get<Rect>()).Size.Y, 0.5f);
        foreach (var card in new[] { offline, message })
        {
            var band = OnScreen(Head(card).Object.Get<Rect>());
            Assert.Equal(band.Center.Y, OnScreen(card.Get<Rect>("Icon")).Center.Y, 3f);
            Assert.All(
                card.FindAllBelow<Label>().Where(label => label.Text != ""),
                label => Assert.True(OnScreen(label.Object.Get<Rect>()).Max.Y < band.Min.Y, $"\"{label.Text}\" reaches the band"));
        }

        static Image Head(SceneObject card) => card.Get<Image>("Face/Band");
    }
}
