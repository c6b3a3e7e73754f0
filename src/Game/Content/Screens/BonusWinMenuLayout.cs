namespace Steplings.Content;

internal static class BonusWinMenuLayout
{
    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new BonusWinMenu());
        var screen = menu.Object;
        screen.AddDimmer();
        screen.AddConfetti();

        var texts = VictoryBanner.AddTo(screen, Theme.Violet).Child("Texts");
        texts.Child("Text").Localized("bonus-win-menu.title", CommonUi.TABLE);
        texts.AddIcon("Gem", "gem", 62).At(0, VictoryBanner.MEDAL_HEIGHT - 4).Animated();

        var collected = screen.AddPanel("CollectedGroup", 400, 250).At(0, -30).Animated();
        collected.AddGemPile("Pile", rows: 3, gemSize: 92).At(Anchor.Top, 0, 22);
        collected.AddBodyText("Title", "", 30).Across(Anchor.Bottom, 142, 44, margin: 24)
            .Localized("bonus-win-menu.collected", CommonUi.TABLE);
        collected.AddRounded("Well", Theme.Sand, 28).Across(Anchor.Bottom, 76, 80, margin: 40);
        collected.AddGemAmount("GemGroup", "", 54).At(Anchor.Bottom, 0, 76);

        // The gem says what the tenfold is of, as on the claim after a common level.
        var claim = screen.AddAdButton("ClaimButton", 450, 116, menu.OnClaimPressed).PinnedAt(Anchor.Bottom, 0, 310)
            .Animated(AnimatedUiElement.Importance.HIGH);
        WinMenuLayout.AddGemCaption(claim, left: 104, size: 44);
        // The way out is quieter than the claim in its colour and a little less size, and lettered nearly as large: small,
        // it read as small print.
        screen.AddButton("NoThanksButton", Theme.Blue, 340, 90, menu.OnNoThanksPressed).PinnedAt(Anchor.Bottom, 0, 178)
            .With(new CanvasGroup()).AddCaption("").Localized("bonus-win-menu.no-thanks", CommonUi.TABLE);
    }
}
