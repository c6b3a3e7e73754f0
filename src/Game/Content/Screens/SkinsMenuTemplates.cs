/*
 * Makes the templates that SkinsMenuLayout hands to the skins menu and its page manager: tab,
 * pack, page, cell and page dot. Each method describes its piece in a callback, which Element runs
 * on a fresh root that already has a Rect, so the callback can size and stretch it at once.
 */
namespace Steplings.Content;

/// <summary>The pieces that the skins screen makes as many of as there are packs, pages and skins.</summary>
internal static class SkinsMenuTemplates
{
    /// <summary>
    /// SkinsMenuLayout also uses it for the tab strip and to end the preview area above the tabs,
    /// at 728 + 70 = 798.
    /// </summary>
    public const float TAB_HEIGHT = 70;

    private const float TAB_WIDTH = 138;
    private const float CELL_RADIUS = 26;

    /// <summary>Its lower corners lie behind the panel.</summary>
    public static SceneObject Tab() => Element("Tab", tab =>
    {
        tab.Sized(TAB_WIDTH, TAB_HEIGHT);
        tab.AddRounded("Stroke", Theme.Ink, 26).Stretched(new Edges(0, -30, 0, 0));
        // The inset of 5 leaves a rim of the stroke, and the radius shrinks with it, 26 - 5 = 21.
        // The text's lower inset of 34 makes up for the 30 that the base hangs below the tab,
        // leaving 4.
        tab.AddRounded("Base", Theme.Cream, 21).Stretched(new Edges(5, -30, 5, 5))
            .AddElement("Text").Stretched(new Edges(8, 34, 8, 0))
            .With(new Label { FontSize = 27, Color = Theme.Blue.Bevel, Swell = 0.02f });
        tab.AddDot("Badge").At(Anchor.TopRight, -18, -4).With(new CanvasGroup()).Animated()
            .Add<SkinsNotificationController>();

        var button = tab.Add(new SkinsMenuTabButton { inactiveStrokeColor = Theme.Ink });
        // The tab never calls Animated itself, so the Get depends on Pressable having added that
        // component.
        tab.Pressable(button.OnClick).Get<AnimatedUiElement>().DoAppear = false;
    });

    public static SceneObject Pack() =>
        Element("Pack", pack => pack.Stretched().With(new PagedList()).AddElement("Content"));

    /// <summary>
    /// Three cells with their gaps take 3 * 160 + 2 * 12 = 504 of the 542 that the "Skins" mask is
    /// wide; a fourth would need 676.
    /// </summary>
    public static SceneObject Page() => Element("Page", page => page
        .With(new Image { Color = Color.Clear })
        .With(new GridLayout { CellSize = new Vector2(160, 142), Spacing = 12, Padding = new Edges(0, 0, 0, 5) }));

    public static SceneObject Cell() => Element("Cell", cell =>
    {
        var face = cell.AddElement("Button").Stretched();
        // Added first, so the glow lies behind the card and shows only where it reaches 6 beyond
        // it.
        face.AddRounded("SelectionGlow", Color.Hex(0x71FBF9, 0.5f), CELL_RADIUS + 6).Stretched(-6)
            .With(new CanvasGroup());
        face.AddPicture("Card", "skins/cell-card");
        face.AddPicture("Outline", "skins/cell-frame");

        var holder = cell.AddElement("Skin");
        holder.AddElement("Size").Sized(124, 124);
        holder.AddIcon("None", "none", 84);

        cell.AddElement("LockOverlay").Stretched().AddIcon("Lock", "lock", 44).At(Anchor.BottomRight, -24, 26);
        cell.AddPlate("CheckMark", Theme.Green, 38, 38, radius: 19, bevel: 3).At(Anchor.BottomRight, -22, 22).Animated()
            .AddIcon("Icon", "check", 30).At(0, 1);
        cell.AddDot("Notification").At(Anchor.TopRight, -16, -16).Animated();
        cell.With(new CanvasGroup()).Pressable(null).Add<SkinsMenuPageElement>();
    });

    public static SceneObject Circle() => Element("Circle", circle =>
    {
        circle.Sized(26, 26).AddRounded("Outline", Theme.Ink, 13);
        // An inset of 4 leaves 26 - 8 = 18, so a radius of 9 makes a full circle.
        circle.AddRounded("Dot", Color.White, 9).Stretched(4);
    });

    private static SceneObject Element(string name, Action<SceneObject> build) =>
        Template.Create(name, root => build(root.With(new Rect())));
}
