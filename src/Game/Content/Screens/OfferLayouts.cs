/*
 * Builds two dialogs, one that sells the game without ads and one that asks for a rating. Build
 * makes each offer's screen first and hands the offer to its builder, which hangs a dimmer and a
 * box on it and ties the buttons to the offer's own methods. The layout holds no state: a press
 * goes straight to the offer.
 */
namespace Steplings.Content;

internal static class OfferLayouts
{
    private const int STAR_COUNT = 5;

    public static void Build(SceneObject canvas)
    {
        BuildNoAdsOffer(canvas.AddScreen(new NoAdsOffer()));
        BuildRateOffer(canvas.AddScreen(new RateOffer()));
    }

    private static void BuildNoAdsOffer(NoAdsOffer offer)
    {
        // OfferOverCover looks up the veil only when it first needs it, so it can be attached
        // before AddDimmer is called.
        offer.Object.With(new OfferOverCover()).AddDimmer();
        var box = offer.Object.AddDialog("Box", "no-ads-offer.title", Theme.Violet, 500, 700);
        // Placed by its middle: 290 tall at -220, it spans -75 to -365. The promises below span
        // -376 to -448 and -454 to -526, and the button's top is at -546, so little room is left
        // for any of them to grow.
        var showcase = box.AddRounded("Showcase", Theme.Violet.Face, 30).Across(Anchor.Top, -220, 290, margin: 30)
            .With(new Mask { CornerRadius = 30 });
        showcase.AddRays(620, Theme.Violet.Rim);
        showcase.AddIcon("Icon", "no-ads", 220).Animated(AnimatedUiElement.Importance.SUPER);
        showcase.AddSparkles(400, 250);

        AddPromise(box, "no-ads-offer.no-breaks", y: -412);
        AddPromise(box, "no-ads-offer.rewards-stay", y: -490);

        var buy = box.AddButton("BuyButton", Theme.Green, 350, 112, offer.OnBuyClicked).At(Anchor.Bottom, 0, 98)
            .Animated(AnimatedUiElement.Importance.HIGH);
        buy.AddIcon("Icon", "cart", 64).At(Anchor.Left, 78, 4);
        // The icon, 64 wide around 78, ends at 110, so the caption starts clear of it at 124.
        buy.AddCaption("", 46).Stretched(new Edges(124, 9, 30, 0)).WithBuyingWord();
        AddCloseButton(box, offer.OnCloseClicked);
    }

    /// <summary>
    /// An offer's cross sits on its panel's corner, further out than on the other panels, so that it stands clear of
    /// the end of the title's ribbon and reads as the way out rather than as part of the title.
    /// </summary>
    private static SceneObject AddCloseButton(SceneObject box, Action onClick) =>
        box.AddCloseButton(onClick).At(Anchor.TopRight, -10, -8);

    private static void AddPromise(SceneObject box, string key, float y)
    {
        var line = box.AddElement("Promise").Across(Anchor.Top, y, 72, margin: 40);
        line.AddIcon("Icon", "check", 48).At(Anchor.Left, 24, 0);
        line.AddBodyText("Text", "", 28).Stretched(new Edges(64, 0, 0, 0)).Aligned(Anchor.Left)
            .Localized(key, CommonUi.TABLE);
    }

    private static void BuildRateOffer(RateOffer offer)
    {
        offer.Object.AddDimmer();
        var box = offer.Object.AddDialog("Box", "rate-offer.title", Theme.Blue, 500, 480);
        box.AddBodyText("Text", "", 30).Across(Anchor.Top, -126, 100, margin: 40)
            .Localized("rate-offer.text", CommonUi.TABLE);

        var stars = box.AddRounded("Stars", Theme.Sand, 30).Across(Anchor.Top, -244, 112, margin: 26)
            .With(new IconRow());
        // Each turn of foreach has its own index for the press handler to capture; with the single
        // variable of a for loop, every star would report 5.
        foreach (int index in Enumerable.Range(0, STAR_COUNT))
        {
            // The - 2 centres exactly five stars, at -170, -85, 0, 85 and 170; another STAR_COUNT
            // needs another middle index.
            var star = stars.AddElement($"Star{index + 1}").At((index - 2) * 85, 0).Sized(85, 112);
            star.Pressable(() => offer.OnStarClicked(index)).AddIcon("Active", "star", 84);
            star.AddIcon("Inactive", "star", 72).Tinted(Color.White with { A = 0.45f }).Get<Image>().IsGreyScale = true;
        }

        // Grey until a star is chosen, since it does not answer before.
        var rate = box.AddButton("RateButton", Theme.Green, 300, 96, offer.OnRateClicked).At(Anchor.Bottom, 0, 94);
        rate.With(new Greyed { While = () => !rate.Get<Button>().IsInteractable });
        // The mask keeps the tilted light, 160 tall on a button of 96, inside the button's rounded
        // shape.
        rate.AddElement("LightMask").Stretched().With(new Mask { CornerRadius = 32 }).With(new LightEffect())
            .AddElement("Light").Sized(56, 160).Tilted(-24).With(new Image { Color = Color.White with { A = 0.4f } });
        rate.AddCaption("").Localized("rate-offer.rate", CommonUi.TABLE);
        AddCloseButton(box, offer.OnCloseClicked).With(new CanvasGroup());
    }
}
