/*
 * Builds the shop screen: a tinted backdrop with faint gems, a back button, the offer to remove
 * adverts and a grid of six gem packs. Build adds them from back to front, since later siblings
 * are drawn over earlier ones. A pack is known by its index throughout: it picks the heap, names
 * the cell and is what the menu's handler receives.
 */
namespace Steplings.Content;

internal static class ShopLayout
{
    /// <summary>
    /// Three cells and two gaps fill it exactly: 3 * 164 + 2 * 20 = 532. Change these together.
    /// </summary>
    private const float WIDTH = 532;
    private const float CELL_WIDTH = 164;
    private const float CELL_HEIGHT = 262;
    private const float GAP = 20;

    /// <summary>The heap in each cell, from the free pack to the largest.</summary>
    private static readonly (int Rows, float GemSize)[] heaps = [(1, 76), (2, 58), (2, 74), (3, 58), (4, 48), (5, 42)];

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new BuiltInShopMenu());
        var screen = menu.Object;
        screen.AddDimmer().Tinted(Theme.Violet.Bevel);
        AddDriftingGems(screen);
        screen.AddIconButton("BackButton", Theme.Blue, "back", TopBar.BUTTON_SIZE, menu.OnBackPressed).AtButtonSlot();

        var contents = screen.AddElement("Contents").At(0, -40);
        contents.AddRibbon("Title", Theme.Gold, 340, 96).At(0, 424).Animated()
            .AddCaption("", 52).Localized("shop.title", CommonUi.TABLE);
        AddPremium(contents, menu);

        var gems = contents.AddElement("Gems").At(0, -170).Sized(WIDTH, 2 * CELL_HEIGHT + GAP)
            .With(new GridLayout { CellSize = new Vector2(CELL_WIDTH, CELL_HEIGHT), Columns = 3, Spacing = GAP });
        for (int index = 0; index < heaps.Length; index++)
            AddCell(gems, menu, index);
    }

    private static void AddDriftingGems(SceneObject screen)
    {
        // Gems stand one full movement apart, so a sideways shift of that length puts each where
        // its neighbour stood.
        const float pitch = BuiltInShopBackgroundGemGroup.MAX_MOVEMENT;
        var band = screen.AddElement("BackgroundGems").With(new BuiltInShopBackgroundGemGroup());
        for (int row = -4; row <= 4; row++)
        {
            for (int column = -4; column <= 2; column++)
            {
                // Odd rows are shifted by half a pitch. For row -3, row & 1 is 1 but row % 2 is
                // -1, which is why the tilt compares with 0 and not with 1.
                band.AddIcon("Gem", "gem", 92).At((column + (row & 1) / 2f) * pitch, row * 150)
                    .Tilted(row % 2 == 0 ? 14 : -14).Tinted(Color.White with { A = 0.22f });
            }
        }
    }

    private static void AddPremium(SceneObject contents, BuiltInShopMenu menu)
    {
        var premium = contents.AddPanel("Premium", WIDTH, 204).At(0, 228).Pressable(menu.OnPremiumPressed);
        premium.AddRays(220, Theme.Gold.Face).At(Anchor.Left, 108, 6);
        premium.AddIcon("Icon", "no-ads", 140).At(Anchor.Left, 108, 6);
        premium.AddBodyText("Title", "", 32).At(96, 52).Sized(290, 48)
            .Localized("settings-menu.no-ads", CommonUi.TABLE);
        premium.AddPlate("PurchaseDetails", Theme.Green, 230, 76, radius: 26).At(96, -26)
            .AddText("Price", "", 36, Theme.Green.Outline).Stretched(new Edges(16, 9, 16, 0)).WithBuyingWord();

        // It takes the same place as PurchaseDetails and is 20 wider, so it covers the price when
        // it shows.
        var purchased = premium.AddRounded("PurchasedGroup", Theme.Sand, 26).At(96, -26).Sized(250, 76);
        purchased.AddIcon("Icon", "check", 52).At(Anchor.Left, 42, 0);
        purchased.AddBodyText("Text", "", 28).Stretched(new Edges(76, 16, 14, 16))
            .Localized("shop.purchased", CommonUi.TABLE);
    }

    private static void AddCell(SceneObject gems, BuiltInShopMenu menu, int index)
    {
        // The handler captures this method's parameter, so each cell keeps its own index; a lambda
        // over the loop's variable in Build would see 6 for every cell by the time of a press.
        // What follows is added to the plate's "TopStroke" child rather than to the plate itself.
        var face = gems.AddPlate($"Pack{index}", Theme.Paper, CELL_WIDTH, CELL_HEIGHT, radius: 28)
            .Pressable(() => menu.OnGemsPressed(index)).With(new BuiltInShopGemButton()).Child("TopStroke");
        face.AddText("Title", "", 36, Theme.Violet.Outline).Across(Anchor.Top, -34, 46, margin: 12);
        face.AddGemPile("Heap", heaps[index].Rows, heaps[index].GemSize).At(0, 4);

        // Index 0 is the free pack, set apart by its gold tag.
        var tone = index == 0 ? Theme.Gold : Theme.Green;
        face.AddPlate("Tag", tone, CELL_WIDTH - 28, 50, radius: 18, bevel: 6).At(Anchor.Bottom, 0, 38);
        face.AddText("Price", "", 28, tone.Outline).Across(Anchor.Bottom, 41, 40, margin: 24).WithBuyingWord();

        // Each cell has both this group and the price on the same strip of the tag, so only one of
        // them should show at a time.
        var advert = face.AddElement("AdGroup").Across(Anchor.Bottom, 41, 40, margin: 22);
        advert.AddAdIcon(36).At(Anchor.Left, 18, 0);
        advert.AddText("Text", "", 26, tone.Outline).Stretched(new Edges(42, 0, 2, 0))
            .Localized("shop.free", CommonUi.TABLE);
    }
}
