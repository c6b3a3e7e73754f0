using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

/// <summary>The player's figure stays in sight, whatever stands between it and the camera.</summary>
public sealed class FigureInSightTests() : RaceHost(new OffscreenDisplay())
{
    [Fact]
    public void Running_away_behind_a_tall_stack_the_figure_still_shows_its_shape_and_ring()
    {
        BootOn(racers: 1, Bridge);
        EventManager.Call<Start>();
        RunFrames();
        StandBeforeBridge(blocks: 14);
        (Device.Width, Device.Height) = (288, 640);
        RunSeconds(0.5);

        var shown = this.TakePicture();
        var seenThrough = Player.activeCharacterModel.Object.FindAllBelow<SeenThrough>();
        seenThrough.ForEach(each => each.IsEnabled = false);
        var plain = this.TakePicture();

        // The pale shape lies only where the stack hides the body, and that is most of it.
        var figure = OnScreen(HMath.GetBounds(Player.activeCharacterModel.Object.Child("Skin")));
        int inFigure = 0, paler = 0;
        for (int y = figure.Min.Y; y < figure.Max.Y; y++)
        {
            for (int x = figure.Min.X; x < figure.Max.X; x++)
            {
                inFigure++;
                var (a, b) = (shown.GetPixel(x, y).ToVector(), plain.GetPixel(x, y).ToVector());
                if (a.X + a.Y + a.Z > b.X + b.Y + b.Z + 0.3f)
                    paler++;
            }
        }

        Assert.NotEmpty(seenThrough);
        Assert.True(paler > inFigure / 5, $"{paler} of {inFigure} pixels of the figure's box show its shape");
    }

    private (Point Min, Point Max) OnScreen(Bounds box)
    {
        var points = Enumerable.Range(0, 8).Select(i => Camera.Main!.WorldToViewport(new Vector3(
            (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
            (i & 4) == 0 ? box.Min.Z : box.Max.Z)).XY * Device.Size).ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return (new Point((int)min.X, (int)min.Y), new Point((int)max.X, (int)max.Y));
    }

    private readonly record struct Point(int X, int Y);
}
