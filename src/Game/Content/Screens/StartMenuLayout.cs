/*
 * Builds the start screen: the tap-to-start overlay, logo, steering hint, side buttons and the
 * bars along the bottom. Build creates the StartMenu first, because the buttons take its handlers,
 * and adds the full-screen overlay before the rest, so that the buttons added later lie over it.
 * The shop and extra blocks buttons are handled by components of their own instead of the menu.
 */
namespace Steplings.Content;

internal static class StartMenuLayout
{
    private const float BANNER_HEIGHT = 100;
    /// <summary>
    /// The 54 is half the extra blocks button's width of 108, so its right edge keeps the margin
    /// from the screen's edge.
    /// </summary>
    private const float SIDE_X = -TopBar.MARGIN - 54;

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new StartMenu { config = BottomButtonLayouts.CreateConfig() });
        var screen = menu.Object.With(new ArrivesAsCoverLifts());
        AddStartOverlay(screen);
        AddLogo(screen);
        FingerHintLayout.AddSteeringHint(screen);

        // The three take successive slots, this one the default and the next two slots 1 and 2;
        // two buttons given one number would overlap.
        AddSquare(screen, "SettingsButton", Theme.Blue, "gear", menu.OnSettingsButtonPressed).AtButtonSlot();
        AddSquare(screen, "ShareButton", Theme.Blue, "share", menu.OnShareButtonPressed).AtButtonSlot(1);
        AddSquare(screen, "InstagramButton", Theme.Blue, "camera", menu.OnInstagramButtonClicked).AtButtonSlot(2);
        AddOffers(menu);
        AddExtraBlocksButton(screen);
        AddBottom(screen);
    }

    private static SceneObject AddSquare(SceneObject screen, string name, Tone tone, string icon, Action onClick) =>
        screen.AddIconButton(name, tone, icon, TopBar.BUTTON_SIZE, onClick);

    private static void AddLogo(SceneObject screen)
    {
        var logo = screen.AddElement("Logo").PinnedAt(Anchor.Top, 0, -556).Animated()
            .With(new GivesWayToNames());
        logo.AddRibbon("Ribbon", Theme.Blue, 304, 78).Tilted(6);
        // The logo is the ribbon's sibling, not its child, so it stays level while the ribbon is
        // tilted.
        logo.AddLogo().At(0, 4).LocalScale = new Vector3(0.5f);
    }

    private static void AddStartOverlay(SceneObject screen)
    {
        var overlay = screen.AddElement("StartOverlay").Stretched().Hidden();
        // The overlay is both the button and the owner of the handler, so a tap anywhere on it
        // that no later sibling takes reaches StartOverlay.
        overlay.Add<Button>().Clicked += overlay.Add<StartOverlay>().OnClick;
        overlay.AddText("Text", "", 54).At(0, -186).Sized(460, 70).Localized("start-menu.tap-to-start");
    }

    /// <summary>The two share a place, as the shop takes over the sale of the adverts' removal.</summary>
    private static void AddOffers(StartMenu menu)
    {
        const float x = -TopBar.MARGIN - TopBar.BUTTON_SIZE / 2;
        var noAds = AddSquare(menu.Object, "NoAdsButton", Theme.Violet, "no-ads", menu.OnNoAdsButtonPressed);
        noAds.PinnedAt(Anchor.TopRight, x, -244).With(new NoAdsButton()).Child("Icon").Sized(56, 56);

        // The component is made before its button, as the button needs its handler, and is then
        // attached to that same button. Without the With, presses would reach a component that
        // belongs to no object.
        var shop = new ShopButton();
        AddSquare(menu.Object, "ShopButton", Theme.Violet, "cart", shop.OnPressed)
            .PinnedAt(Anchor.TopRight, x, -244).With(shop);
    }

    private static void AddExtraBlocksButton(SceneObject screen)
    {
        var offer = new ExtraBlocksButton();
        var button = screen.AddButton("ExtraBlocksButton", Theme.Gold, 108, 132, offer.OnClick)
            .PinnedAt(Anchor.TopRight, SIDE_X, -384).Animated(AnimatedUiElement.Importance.HIGH)
            .With(new CanvasGroup()).With(offer);
        // AddButton has already made the button's own pieces, so the glow is moved to index 0 to
        // be drawn behind them.
        button.AddElement("Glow").Stretched().With(new UiOutline
        {
            Sprite = Sprite.Load("hud/glow"),
            Color = Theme.Gold.Rim,
            outlineWidth = 22,
            CornerRadius = 37,
            CornerSegments = 6,
        }).SiblingIndex = 0;
        button.AddIcon("Icon", "blocks", 68).At(0, 22);
        // The number comes from the constant, so the label follows when the count changes.
        button.AddText("Text", $"+{ExtraBlocksButton.BLOCK_COUNT}", 36, Theme.Gold.Outline)
            .Across(Anchor.Bottom, 36, 44);
        button.AddAdIcon(46).At(Anchor.TopLeft, 4, -4).Tilted(10);
    }

    private static void AddBottom(SceneObject screen)
    {
        screen.AddElement("BottomBar").Pivoted(Anchor.Bottom).Across(Anchor.Bottom, 0, BANNER_HEIGHT)
            .With(new Image { Color = Theme.Ink, BlocksPointer = true }).With(new AdBar());
        // The bar starts 5 above the banner, at 100 + 5 = 105, and ends at 105 + 156 = 261. It is
        // made with no buttons in it; the layout spaces whatever is put there by 18.
        screen.AddElement("ButtonsBar").Pivoted(Anchor.Bottom).Across(Anchor.Bottom, BANNER_HEIGHT + 5, 156)
            .With(new HorizontalLayout { Spacing = 18 });
    }
}
