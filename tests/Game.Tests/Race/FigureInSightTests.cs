using Halvorn.Framework.Events.Progression;
using Steplings.Content;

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

        var (paler, inFigure) = PalerWhereHidden();

        Assert.True(paler > inFigure / 5, $"{paler} of {inFigure} pixels of the figure's box show its shape");
    }

    [Fact]
    public void Standing_behind_a_tree_on_the_stage_the_figure_still_shows_its_shape()
    {
        BootOn(racers: 1, Bridge);
        EventManager.Call<Start>();
        (Device.Width, Device.Height) = (288, 640);
        RunSeconds(0.5);

        // A step towards the camera, where the line of sight to the figure's middle runs through the tree's crown.
        var tree = Scene.FindObject("Level")!.FindAllBelow<Decoration>()[0].Object;
        var towardsCamera = (Camera.Main!.Object.Position - Player.Object.Position) with { Y = 0 };
        tree.Position = Player.Object.Position + towardsCamera.Normalized * 1.5f;
        RunFrames();
        var (paler, inFigure) = PalerWhereHidden();

        Assert.True(paler > inFigure / 5, $"{paler} of {inFigure} pixels of the figure's box show its shape");
    }

    /// <summary>
    /// The pixels of the figure's box that are paler with its hidden part drawn than without, and all in the box.
    /// </summary>
    private (int Paler, int InFigure) PalerWhereHidden()
    {
        var shown = this.TakePicture();
        var seenThrough = Player.activeCharacterModel.Object.FindAllBelow<SeenThrough>();
        seenThrough.ForEach(each => each.IsEnabled = false);
        var plain = this.TakePicture();
        seenThrough.ForEach(each => each.IsEnabled = true);
        Assert.NotEmpty(seenThrough);

        // The pale shape lies only where something hides the body.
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

        return (paler, inFigure);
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
