using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

/// <summary>The light of a win at the finish line, and the veil of a loss, as they are drawn.</summary>
public sealed class WinFlashTests() : RaceHost(new OffscreenDisplay())
{
    /// <summary>
    /// A sheet of white over all of it reads as a picture that failed to draw; a burst of light in the middle, round
    /// the winner, leaves the edges where the counters and buttons sit as they were.
    /// </summary>
    [Fact]
    public void The_win_lights_up_the_middle_of_the_picture_and_leaves_its_edges_and_the_winner()
    {
        BootOn(racers: 1, Bridge);
        (Device.Width, Device.Height) = (288, 640);
        EventManager.Call<Start>();
        RunSeconds(0.5);
        EventManager.Call(new Win(100, false, 0));
        RunFrames();
        var lit = this.TakePicture();

        // The same frame without the flash: the race's buttons fade at the same time.
        WaitFor("Flash").SetActive(false);
        var plain = this.TakePicture();

        float middle = Brightening(plain, lit, 0.35f, 0.4f, 0.3f, 0.2f);
        float corners = new[] { (0f, 0f), (0.8f, 0f), (0f, 0.88f), (0.8f, 0.88f) }
            .Max(corner => Brightening(plain, lit, corner.Item1, corner.Item2, 0.2f, 0.12f));
        Assert.True(middle > 0.08f, $"the middle brightens by {middle:0.00}");
        Assert.True(corners < 0.04f, $"a corner brightens by {corners:0.00}");

        // The winner stands in the light, not washed out by it.
        var box = HMath.GetBounds(Player.activeCharacterModel.Object.Child("Skin"));
        var corner = Enumerable.Range(0, 8).Select(i => Camera.Main!.WorldToViewport(new Vector3(
            (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
            (i & 4) == 0 ? box.Min.Z : box.Max.Z)).XY).ToList();
        var figure = Area.Between(corner.Aggregate(Vector2.Min), corner.Aggregate(Vector2.Max));
        float winner = Brightening(plain, lit, figure.X, figure.Y, figure.Width, figure.Height);
        Assert.True(winner < 0.12f, $"the winner's figure brightens by {winner:0.00}, the middle by {middle:0.00}");
    }

    /// <summary>
    /// The light spans most of a tall window. Rasterised at that size it took megabytes and a hitch at the very moment
    /// of the win; it is soft, so a small raster smoothed up shows the same.
    /// </summary>
    [Fact]
    public void The_light_of_a_win_costs_little_to_show_in_a_tall_window()
    {
        BootOn(racers: 1, Bridge);
        (Device.Width, Device.Height) = (1400, 2100);
        EventManager.Call<Start>();
        RunSeconds(0.5);
        long plain = Allocated(() => this.TakePicture());
        EventManager.Call(new Win(100, false, 0));
        long lit = Allocated(() => this.TakePicture());

        Assert.True(lit - plain < 1 << 20, $"the win's first frame took {lit - plain:N0} bytes more than the one before");

        static long Allocated(Action draw)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// A flat veil over the whole picture leaves a rival's win on its podium muddy; the veil backs the banner and the
    /// button, and lifts over the band between them where the podium shows.
    /// </summary>
    [Fact]
    public void The_fail_screens_veil_lifts_over_the_podium_and_backs_the_banner()
    {
        BootOn(racers: 1, Bridge);
        (Device.Width, Device.Height) = (288, 640);
        EventManager.Call<Start>();
        RunSeconds(0.5);
        EventManager.Call(new Fail(40, false));
        RunSeconds(1);
        var veiled = this.TakePicture();
        WaitFor("FailMenu/Background").SetActive(false);
        var plain = this.TakePicture();

        // The left edge, which no part of the screen covers, counted from the bottom; the podium's band is where the
        // camera frames a loss.
        float band = -Brightening(plain, veiled, 0, 0.26f, 0.1f, 0.16f);
        float top = -Brightening(plain, veiled, 0, 0.62f, 0.1f, 0.25f);
        Assert.True(band < 0.12f, $"the podium's band darkens by {band:0.00}");
        Assert.True(top > 0.25f, $"the banner's backing darkens by {top:0.00}");
    }

    /// <summary>How much brighter, on average over its pixels and channels, a part of the picture has become.</summary>
    private static float Brightening(Texture before, Texture after, float x, float y, float width, float height)
    {
        var (left, top) = ((int)(x * before.Width), (int)(y * before.Height));
        var (right, bottom) = ((int)((x + width) * before.Width), (int)((y + height) * before.Height));
        float sum = 0;
        for (int row = top; row < bottom; row++)
        {
            for (int column = left; column < right; column++)
            {
                var (then, now) = (before.GetPixel(column, row).ToVector(), after.GetPixel(column, row).ToVector());
                sum += (now.X + now.Y + now.Z - then.X - then.Y - then.Z) / 3;
            }
        }

        return sum / ((right - left) * (bottom - top));
    }
}
