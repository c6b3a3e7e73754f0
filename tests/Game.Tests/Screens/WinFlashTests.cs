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
        RunSeconds(0.08);

        // A few frames in, where the light is at its fullest.
        var lit = this.TakePicture();

        // The same frame without the flash: the race's buttons fade at the same time.
        WaitFor("Flash").SetActive(false);
        var plain = this.TakePicture();

        float middle = Brightening(plain, lit, 0.35f, 0.4f, 0.3f, 0.2f);
        float corners = new[] { (0f, 0f), (0.8f, 0f), (0f, 0.88f), (0.8f, 0.88f) }
            .Max(corner => Brightening(plain, lit, corner.Item1, corner.Item2, 0.2f, 0.12f));
        Assert.True(middle > 0.05f, $"the middle brightens by {middle:0.00}");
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
    /// Shown at full strength in the first frame, the light washed the whole picture out, stairs and edges included, for
    /// the frame or two before its fade had got going; it swells up round the winner over a few frames instead, and
    /// spreads as it fades.
    /// </summary>
    [Fact]
    public void The_light_of_a_win_swells_over_a_few_frames_and_never_washes_out_the_picture()
    {
        BootOn(racers: 1, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        FramesPerSecond = 35;
        EventManager.Call<Start>();
        RunSeconds(0.5);
        EventManager.Call(new Win(100, false, 0));
        var light = WaitFor("Flash/Light").Get<Image>();
        var (brightening, washed) = (new List<float>(), new List<float>());
        for (int frame = 0; frame < 8; frame++)
        {
            var lit = this.TakePicture();

            // The same moment without the light: the world and the screens move on by a microsecond.
            (light.IsEnabled, FramesPerSecond) = (false, 1e6);
            var plain = this.TakePicture();
            (light.IsEnabled, FramesPerSecond) = (true, 35);
            brightening.Add(Brightening(plain, lit, 0, 0, 1, 1));
            washed.Add(Washed(plain, lit));
        }

        string seen = string.Join(", ", brightening.Zip(washed, (b, w) => $"{b:0.000}/{w:P0}"));
        Assert.True(brightening[1] > brightening[0] * 1.3f, $"the light does not grow after its first frame: {seen}");
        Assert.True(brightening[0] < brightening.Max() * 0.7f, $"the first frame is already lit: {seen}");
        Assert.True(brightening.Max() > 0.02f, $"the light hardly shows: {seen}");
        Assert.True(washed.Max() < 0.15f, $"the light washes much of the picture out: {seen}");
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

    /// <summary>The share of a picture's pixels that a light has washed out, lifting them by a tenth or more.</summary>
    private static float Washed(Texture before, Texture after)
    {
        int count = 0;
        for (int row = 0; row < before.Height; row++)
        {
            for (int column = 0; column < before.Width; column++)
            {
                var (then, now) = (before.GetPixel(column, row).ToVector(), after.GetPixel(column, row).ToVector());
                count += now.X + now.Y + now.Z - then.X - then.Y - then.Z > 3 * 0.1f ? 1 : 0;
            }
        }

        return (float)count / (before.Width * before.Height);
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
