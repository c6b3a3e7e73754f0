/*
 * Builds the promotion card, hidden at first, with a video window, a name, a play label and a
 * small tag. One CorvelAd component is attached to the card and also handles its press, so the
 * whole card is the button. The video player draws into a texture that the picture beside it
 * displays.
 */
namespace Steplings.Content;

/// <summary>The card that promotes another game, at the start screen's left edge.</summary>
internal static class CorvelAdLayout
{
    private const float WIDTH = 168;
    private const float HEIGHT = 244;
    private const float RADIUS = 26;
    private const float FRAME = 8;
    private const float VIDEO_WIDTH = WIDTH - 2 * FRAME;
    private const float VIDEO_HEIGHT = 196;
    private const float VIDEO_PIXELS_PER_UNIT = 1.5f;

    public static void Build(SceneObject canvas)
    {
        var ad = new CorvelAd();
        // The pinned x is the card's centre, so adding half the width leaves exactly TopBar.MARGIN
        // at its left.
        var card = canvas.AddPlate("CorvelAd", Theme.Violet, WIDTH, HEIGHT, RADIUS).Hidden()
            .PinnedAt(Anchor.TopLeft, TopBar.MARGIN + WIDTH / 2, -466)
            .With(new CanvasGroup()).With(ad).Pressable(ad.OnClick);
        AddVideo(card);
        AddName(card);

        card.AddPlate("Action", Theme.Green, 120, 46, radius: 18, bevel: 6).At(Anchor.Bottom, 0, 12)
            .AddCaption("", 22).Stretched(new Edges(10, 6, 10, 0)).Localized("cross-promotion.play");

        var tag = card.AddRounded("Tag", Theme.Ink, 11).At(Anchor.TopLeft, 46, -2).Sized(68, 24);
        tag.AddBodyText("Text", "", 15).Tinted(Color.White).Localized("cross-promotion.tag");
    }

    private static void AddVideo(SceneObject card)
    {
        // The centre lies 8 + 98 = 106 below the card's top, which leaves the frame's 8 above the
        // window. The radius shrinks by the same 8, to 18, so that both curves run parallel.
        var window = card.AddElement("VideoParent").Sized(VIDEO_WIDTH, VIDEO_HEIGHT)
            .At(Anchor.Top, 0, -FRAME - VIDEO_HEIGHT / 2).With(new Mask { CornerRadius = RADIUS - FRAME });
        // Player and image must share this one texture, 228 by 294 pixels for a window of 152 by
        // 196.
        var picture = new RenderTexture(
            (int)(VIDEO_WIDTH * VIDEO_PIXELS_PER_UNIT), (int)(VIDEO_HEIGHT * VIDEO_PIXELS_PER_UNIT));
        window.AddElement("Video").Stretched()
            .With(new RawImage { Texture = picture }).With(new VideoPlayer { Target = picture });
        window.AddIcon("Placeholder", "star", 92).At(0, 24);
    }

    private static void AddName(SceneObject card)
    {
        // It spans 44 to 100 above the card's bottom edge, over the lowest part of the video,
        // which ends at 40.
        var name = card.AddText("Name", "", 23).At(Anchor.Bottom, 0, 72).Sized(VIDEO_WIDTH - 12, 56).Get<Label>();
        (name.Wraps, name.IsLiteral) = (true, true);
    }
}
