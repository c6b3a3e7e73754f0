namespace Steplings.Tests;

/// <summary>The large remove-adverts offer as it is drawn over the cover of a new level.</summary>
public sealed class OfferPictureTests() : GameHost(display: new OffscreenDisplay())
{
    /// <summary>
    /// The offer opens as the new level's cover begins to fade, and seen through the cover its box grew pale and half
    /// hidden. The box stands whole in front of the cover from its first frame, while round it the picture is still
    /// that of the fading cover.
    /// </summary>
    [Fact]
    public void The_large_offer_stands_in_front_of_the_fading_cover_of_its_level()
    {
        Files.SetHex("Saves/offers.bin", "02000000 00 04000000 00 00000000 01 06000000");
        (Device.Width, Device.Height) = (288, 512);
        FramesPerSecond = 35;
        Boot();
        Command("level 10");
        RunUntil(() => IsVisible("NoAdsOffer"));

        // The picture is that of the next frame, and the cover lifts a little further in it.
        var cover = WaitFor(SceneTransitionManager.OVERLAY_NAME);
        var covered = this.TakePicture();
        float coverage = cover.Get<CanvasGroup>().Alpha;
        var paperWhenCovered = PaperOfBox();
        Assert.True(coverage > 0.5f, $"the cover is at {coverage:0.00} when the offer opens");

        RunSeconds(2);
        var uncovered = this.TakePicture();

        var (box, boxAtRest) = (At(covered, paperWhenCovered), At(uncovered, PaperOfBox()));
        Assert.True(Vector4.Distance(box, boxAtRest) < 0.04f, $"the box shows {box} through the cover, not {boxAtRest}");

        // A corner of the picture, where the cover still lies over the veil and the level.
        var sky = cover.Get<Image>().Color.ToVector() with { W = 1 };
        var (corner, beneath) = (At(covered, new(4, 4)), At(uncovered, new(4, 4)));
        var expected = Vector4.Lerp(beneath, sky, coverage);
        Assert.True(Vector4.Distance(corner, expected) < 0.08f, $"the corner shows {corner}, not {expected}");
    }

    /// <summary>A pixel of the paper below the buy button, at the same place in the box as it grows.</summary>
    private Vector2 PaperOfBox()
    {
        var box = WaitFor("NoAdsOffer/Box").Rect;
        return box.LocalToScreen(box.Area.Center + new Vector2(-0.4f, -0.46f) * box.Area.Size);
    }

    private static Vector4 At(Texture picture, Vector2 pixel) => picture.GetPixel((int)pixel.X, (int)pixel.Y).ToVector();
}
