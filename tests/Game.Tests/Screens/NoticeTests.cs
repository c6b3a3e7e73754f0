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

    /// <summary>
    /// The veils of a message and of the settings came in one frame, a dark flash over what lay beneath, while their
    /// panels popped in; and a message's veil went in one frame too. They fade with their panels both ways, in a few
    /// steps even at a slow rate.
    /// </summary>
    [Theory]
    [InlineData("MessageBox", "", "MessageBox/CloseButton", 35, 0.25f)]
    [InlineData("MessageBox", "", "MessageBox/CloseButton", 10, 0.6f)]
    [InlineData("SettingsMenu", "SettingsButton", "SettingsMenu/Panel/CloseButton", 35, 0.25f)]
    [InlineData("SettingsMenu", "SettingsButton", "SettingsMenu/Panel/CloseButton", 10, 0.6f)]
    public void A_veil_fades_in_and_out_with_its_panel(
        string screen, string opener, string closer, int framesPerSecond, float largestStep)
    {
        Boot();
        WaitForLevel();
        FramesPerSecond = framesPerSecond;
        var veil = (screen == "MessageBox" ? Screens.Get<MessageBox>()!.Object : Screens.Get<SettingsMenu>()!.Object)
            .Child("Background");
        float full = veil.Get<Image>().Color.A;
        float Shown() => Ui.IsActive(veil) ? veil.Parent!.Get<CanvasGroup>().Alpha * veil.Get<Image>().Color.A : 0;

        if (opener == "")
            UiManagerBase.main!.Invoke("ShowMessage", "Purchase successful!");
        else
            PressByHand(opener);
        var coming = Follow(Shown);
        PressByHand(closer);
        var going = Follow(Shown);

        Assert.Equal(full, coming[^1], 0.01f);
        Assert.Equal(0, going[^1], 0.01f);
        foreach (var (steps, name) in new[] { (coming, "comes"), (going, "goes") })
        {
            float before = name == "comes" ? 0 : full;
            float step = steps.Prepend(before).Zip(steps, (a, b) => Math.Abs(b - a)).Max();
            Assert.True(step < largestStep * full, $"the veil {name} in a step of {step / full:P0}: {string.Join(", ", steps)}");
        }
    }

    /// <summary>A message and the settings show at once, as the screen manager shows them; only their veils ease in.</summary>
    [Fact]
    public void A_message_and_the_settings_show_at_once_and_only_their_veils_ease_in()
    {
        Boot();
        WaitForLevel();
        UiManagerBase.main!.Invoke("ShowMessage", "Purchase successful!");
        var message = Screens.Get<MessageBox>()!.Object;
        Assert.Equal(1, message.Get<CanvasGroup>().Alpha);
        Assert.Equal(0, message.Get<Image>("Background").Color.A);

        PressByHand("MessageBox/CloseButton");
        RunSeconds(1);
        var settings = Screens.Get<SettingsMenu>()!.Object;
        float full = settings.Get<Image>("Background").Color.A;
        PressByHand("SettingsButton");
        RunUntil(() => Ui.IsActive(settings));
        Assert.Equal(1, settings.Get<CanvasGroup>().Alpha);
        Assert.InRange(settings.Get<Image>("Background").Color.A, 0, 0.5f * full);
    }

    /// <summary>Presses and releases without running frames, so that the frames of the press are watched too.</summary>
    private void PressByHand(string path)
    {
        var button = WaitFor(path);
        RunUntil(() => IsReachable(button));
        var middle = button.Rect.LocalToScreen(button.Rect.Area.Center);
        Input.Press(middle);
        Input.Release(middle);
    }

    /// <summary>A measure in each of the next frames, until it has held still for a few.</summary>
    private List<float> Follow(Func<float> measure)
    {
        var seen = new List<float> { measure() };
        for (int frame = 0; frame < 60 && (seen.Count < 4 || seen[^1] != seen[^4]); frame++)
        {
            RunFrames();
            seen.Add(measure());
        }

        return seen;
    }
}
