namespace Steplings.Content;

internal static class FailMenuLayout
{
    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new FailMenu());
        var screen = menu.Object;
        // The veil lifts over the band where a rival's win shows, between the texts and the button.
        var veil = screen.AddWash("Background", "fail/veil").With(new CanvasGroup());
        veil.Get<RawImage>().BlocksPointer = true;
        AddBanner(screen);
        screen.AddIcon("FailStamp", "close", 120).At(190, 200).Tilted(-12);

        screen.AddText("ProgressInfo", "", 44).At(0, 0).Sized(500, 60).Animated();
        // The record row lies on a pill of its own, which shows and hides with it: it never floats on the world.
        var record = screen.AddPill("NewRecordTitle", 440, 60).At(0, -62).Animated();
        record.AddIcon("Star", "star", 52).At(Anchor.Left, 52, 2);
        record.AddText("Text", "", 34).Stretched(new Edges(82, 2, 144, 0)).Aligned(Anchor.Right)
            .Tinted(Theme.Gold.Face).Localized("fail-menu.new-record");
        screen.AddText("NewRecordScore", "", 34).At(155, -60).Sized(130, 48).Aligned(Anchor.Left).Animated();

        // The texts keep close under the banner and the button low, as a rival's win stands on its podium between them.
        AddSecondChance(menu);
        screen.AddButton("DeclineButton", Theme.Green, 420, 104, menu.OnRestartPressed).At(0, -436)
            .Animated(AnimatedUiElement.Importance.HIGH).AddCaption("", 42);
    }

    private static void AddBanner(SceneObject screen)
    {
        var banner = screen.AddRibbon("Banner", Theme.Red, 430, 160).At(0, 130);
        banner.AddPicture("Runner", "fail/dazed-runner").Pivoted(Anchor.Bottom).Sized(300, 254).At(Anchor.Top, 0, -4);

        // The number follows the title's first word, as "Level 8": in a badge of its own beside the stand it read as
        // a place.
        var texts = banner.AddElement("Texts").Stretched(new Edges(0, 10, 0, 0));
        texts.AddText("Text", "", 56, Theme.Red.Outline).At(0, 0).Sized(390, 140).Animated();
        var number = texts.AddText("LevelNumber", "", 56, Theme.Red.Outline).At(0, 0).Sized(140, 72)
            .Tinted(Theme.Gold.Face).With(new NumberAfterTitle()).Animated().Get<Label>();
        number.Wraps = false;
    }

    private static void AddSecondChance(FailMenu menu)
    {
        var offer = menu.Object.AddElement("SecondChance").At(0, -176).With(new CanvasGroup());
        offer.AddAdButton("AdButton", 340, 88, menu.OnAdButtonPressed).At(58, 0).AddCaption("", 34)
            .Localized("fail-menu.second-chance");

        var heart = offer.AddRounded("HeartGroup", Theme.Ink, 56).At(-182, 0).Sized(112, 112).Animated();
        heart.AddPicture("Circle", "fail/countdown").Stretched(3).Tinted(Theme.Gold.Face)
            .Get<Image>().Fill = Fill.Radial;
        heart.AddIcon("Heart", "heart", 68).At(0, -2).With(new HeartbeatAnimation());
    }
}
