using static Halvorn.Framework.AnimatedUiElement;

namespace Steplings.Content;

internal static class ProgressSkinsLayout
{
    private const float BAR_HEIGHT = 64;

    private static readonly Mesh Placeholder = Solids.Sphere(155).ToMesh("Placeholder");

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new ProgressSkinsMenu
        {
            SilhouetteMaterial = Silhouette(),
        });
        var screen = menu.Object;
        screen.AddBackdrop(Theme.Blue.Face);

        // Light falls on the gift from behind, so that the screen is an occasion even before the gift is ready.
        screen.AddRays(1400, Color.White with { A = 0.14f }).At(0, 70);
        screen.AddPicture("Light", "kit/glow").At(0, 70).Sized(820, 820).Tinted(Theme.Cream with { A = 0.55f });
        AddShowcase(screen);

        // The title only comes out for a gift that is ready, and brings a shower of confetti with it. The confetti flies
        // behind the ribbons, which it would hide the letters of as it falls.
        screen.AddElement("TitleCelebration").At(0, 380).Sized(430, 108).AddConfetti();

        // The heading gives way to the title, or its ends showed around the title as it sprang in.
        screen.AddRibbon("Heading", Theme.Violet, 430, 108).At(0, 380).Animated().With(new CanvasGroup())
            .AddCaption("", 46).Localized("gift.heading");
        screen.AddRibbon("Title", Theme.Gold, 430, 108).At(0, 380).Animated().With(new CanvasGroup())
            .AddCaption("", 56).Localized("gift.new-skin");
        AddBar(screen);

        screen.AddAdButton("ClaimButton", 400, 108, menu.OnClaimPressed).At(0, -390).Animated(Importance.HIGH)
            .With(new CanvasGroup()).AddCaption("").Localized("gift.claim");
        // Quieter than the claim in its colour and size, but lettered to be read: small, it read as small print.
        screen.AddButton("DeclineButton", Theme.Blue, 340, 88, menu.OnNextPressed).At(0, -512)
            .With(new CanvasGroup()).AddCaption("").Localized("gift.decline");
        screen.AddButton("NextButton", Theme.Green, 340, 108, menu.OnNextPressed).At(0, -410)
            .Animated(Importance.HIGH).With(new CanvasGroup()).AddCaption("").Localized("gift.next");
    }

    /// <summary>
    /// One colour, whatever the model's own colours, so that what is still to come reads as a mystery shape and not
    /// as a dim copy of the model. It is lit and rimmed like a toy: flat, the shape would be nothing but its outline,
    /// whose facets then read as a fault of drawing. A deep indigo, well darker than the violet well behind it, which
    /// a shape of a violet close to the well's own melted into.
    /// </summary>
    private static Material Silhouette() => new(Shader.Silhouette)
    {
        Name = "Silhouette",
        Color = Color.Hex(0x2B2870),
    };

    private static void AddShowcase(SceneObject screen)
    {
        var panel = screen.AddElement("Panel").At(0, 70);
        panel.AddPicture("Halo", "kit/rays").Sized(1000, 1000).Tinted(Theme.Cream)
            .Animated().With(new CanvasGroup());

        var disc = panel.AddPlate("Disc", Theme.Paper, 440, 454, radius: 220, bevel: 14).At(0, -7).Animated();
        disc.AddRounded("Well", Theme.Violet.Face, 200).At(0, 7).Sized(400, 400)
            .AddPicture("Glow", "kit/glow").Stretched();

        // The colours go over the silhouette, which has the very same depths.
        var reveal = new Material(Shader.Reveal) { Queue = 1 };
        panel.AddElement("ItemParent").Animated().AddElement("Item").AddModel(Placeholder, reveal)
            .LocalEulerAngles = new Vector3(10, 75, 0);
        panel.AddSparkles(460, 460);
        panel.AddIcon("CheckMark", "check", 150).At(150, -160).Animated().With(new CanvasGroup());
    }

    private static void AddBar(SceneObject screen)
    {
        var bar = screen.AddRounded("Bar", Theme.Ink, BAR_HEIGHT / 2).At(-16, -240).Sized(420, BAR_HEIGHT).Animated();
        var track = bar.AddRounded("FillParent", Theme.Blue.Outline, BAR_HEIGHT / 2 - 6).Stretched(6)
            .With(new Mask { CornerRadius = BAR_HEIGHT / 2 - 6 });
        var fill = track.AddElement("Fill").Stretched()
            .With(new Image { Color = Theme.Green.Face, Fill = Fill.Horizontal });
        fill.With(new Mask()).AddRounded("Gloss", Theme.Green.Rim, 7).Across(Anchor.Top, -14, 14, margin: 18);
        bar.AddText("Text", "", 38);
        bar.AddIcon("Gift", "gift", 104).At(Anchor.Right, -4, 8).Tilted(-8);
    }
}
