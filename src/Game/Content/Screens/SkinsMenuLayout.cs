namespace Steplings.Content;

/// <summary>The skins screen: a panel along the bottom, above which the preview figure shows.</summary>
internal static class SkinsMenuLayout
{
    private const float PANEL_HEIGHT = 728;
    private const float WELL_WIDTH = 548;
    private const float WELL_HEIGHT = 486;

    /// <summary>
    /// The middle of the offers, which leaves a margin of 52 under them: with 28, they looked about to fall off the
    /// window's edge. The panel is the taller for it, and the well keeps its place under the tabs.
    /// </summary>
    private const float OFFERS_Y = 98;

    /// <summary>The middle of the page dots and the arrows, between the well and the offers.</summary>
    private const float PAGE_CONTROLS_Y = 191;

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new SkinsMenu
        {
            tabButton = SkinsMenuTemplates.Tab(),
            skinPack = SkinsMenuTemplates.Pack(),
            skinPage = SkinsMenuTemplates.Page(),
            skinPageElement = SkinsMenuTemplates.Cell(),
        });
        var screen = menu.Object;
        screen.AddElement("PreviewArea").Stretched(new Edges(0, PANEL_HEIGHT + SkinsMenuTemplates.TAB_HEIGHT, 0, 0))
            .Add<Button>().Clicked += menu.OnBackButtonPressed;
        screen.AddElement("TopBar").Stretched()
            .AddIconButton("BackButton", Theme.Blue, "back", TopBar.BUTTON_SIZE, menu.OnBackButtonPressed)
            .AtButtonSlot();

        var panel = screen.AddElement("Panel").Pivoted(Anchor.Bottom).Across(Anchor.Bottom, 0, PANEL_HEIGHT);
        AddTabs(panel);
        AddPages(panel);
        var pages = AddPageIndicator(panel);
        AddArrows(panel, menu);
        AddOffers(panel, pages);
        AddChestGroup(panel);
        panel.AddSkinBurst("BuyEffect");
    }

    private static void AddTabs(SceneObject panel)
    {
        var tabs = panel.AddElement("Tabs").Stretched().AddElement("Buttons").Pivoted(Anchor.Bottom)
            .Sized(0, SkinsMenuTemplates.TAB_HEIGHT).At(Anchor.Top, 0, 0).With(new RightToLeftLayout { Spacing = 2 });
        tabs.AddElement("Stroke").Sized(1280, 10).At(Anchor.Bottom, 0, 0).With(new LayoutExempt())
            .With(new Image { Color = Theme.Ink });
        panel.AddElement("NoTabDecoration").Across(Anchor.Top, 0, 10).With(new Image { Color = Theme.Ink });
        panel.AddElement("Paper").Stretched().With(new Image { Color = Theme.Cream, BlocksPointer = true });
    }

    private static void AddPages(SceneObject panel)
    {
        var well = panel.AddElement("Well").Pivoted(Anchor.Top).At(Anchor.Top, 0, -16).Sized(WELL_WIDTH, WELL_HEIGHT);
        well.AddRounded("Edge", Theme.Blue.Outline, 34);

        // A locked cell is half clear. Over white it looked washed out, and still pale over a soft blue; over a deeper
        // blue it looks dimmed, as behind glass, and its skin keeps its colours beside the cells that are open.
        well.AddRounded("Floor", Color.Hex(0x6E85C9), 31).Stretched(new Edges(3, 3, 3, 7));
        panel.AddElement("Skins").Pivoted(Anchor.Top).At(Anchor.Top, 0, -19).Sized(WELL_WIDTH - 6, WELL_HEIGHT - 6)
            .With(new Mask { CornerRadius = 31 });
    }

    /// <summary>
    /// The circles lie in a dark capsule, on which the white of the page that shows is lit and the blue of the others
    /// is dim. On the cream paper the white one looked like a hole.
    /// </summary>
    private static SkinsMenuPagesManager AddPageIndicator(SceneObject panel) => panel.AddElement("PageIndicator")
        .Sized(200, 40).At(Anchor.Bottom, 0, PAGE_CONTROLS_Y)
        .With(Shapes.Rounded(Theme.Ink with { A = 0.85f }, radius: 20))
        .With(new HorizontalLayout { Spacing = 12, Padding = new Edges(12, 7, 12, 7) })
        .With(new SizeFitter { FitsWidth = true })
        .Add(new SkinsMenuPagesManager { pageIndicatorCirclePrefab = SkinsMenuTemplates.Circle() });

    private static void AddArrows(SceneObject panel, SkinsMenu menu)
    {
        var arrows = panel.AddElement("PageNavigationButtons").At(Anchor.Bottom, 0, PAGE_CONTROLS_Y);
        AddArrow("PreviousButton", -1, menu.OnPreviousPageButtonPressed);
        AddArrow("NextButton", 1, menu.OnNextPageButtonPressed);

        void AddArrow(string name, int side, Action onClick) => arrows.AddButton(name, Theme.Blue, 72, 46, onClick)
            .At(side * 112, 0).AddIcon("Icon", side < 0 ? "page-previous" : "page-next", 32).At(0, 2);
    }

    private static void AddOffers(SceneObject panel, SkinsMenuPagesManager pages)
    {
        var offers = panel.AddElement("Buttons").Sized(540, 92).At(Anchor.Bottom, 0, OFFERS_Y)
            .With(new HorizontalLayout { Spacing = 24 });

        var buy = offers.AddButton("BuyButton", Theme.Green, 256, 92, pages.OnBuyButtonPressed).With(new CanvasGroup());
        buy.AddText("Title", "", 22).At(0, 26).Sized(220, 28).Localized("skins-menu.unlock-random");
        buy.AddIcon("Gem", "gem", 42).At(-46, -10);
        buy.AddText("Price", "", 38).At(26, -10).Sized(110, 44);

        var advert = offers.AddAdButton("AdButton", 244, 92, pages.OnAdButtonPressed);
        advert.AddCaption("", 36).Stretched(new Edges(82, 9, 58, 0));
        advert.AddIcon("Gem", "gem", 42).At(Anchor.Right, -36, 4);
    }

    private static void AddChestGroup(SceneObject panel)
    {
        var group = panel.AddElement("ChestGroup").Sized(524, 92).At(Anchor.Bottom, 0, OFFERS_Y).Hidden();
        group.AddRounded("Well", Theme.Sand, 30);
        group.AddIcon("Chest", "chest", 76).At(Anchor.Left, 52, 0);
        group.AddBodyText("Text", "", 24).Stretched(new Edges(98, 8, 186, 8))
            .Localized("skins-menu.chest-hint").Animated();
        group.AddElement("Keys").At(Anchor.Right, -96, 0).WithKeys(size: 56, pitch: 54);
    }
}
