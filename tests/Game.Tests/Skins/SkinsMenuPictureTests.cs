namespace Steplings.Tests;

/// <summary>The skins screen as it is drawn.</summary>
public sealed class SkinsMenuPictureTests() : SkinsHost(new OffscreenDisplay())
{
    [Fact]
    public void Lit_models_move_in_their_cells_and_the_panel_cuts_off_what_a_drag_carries_past_its_edge()
    {
        Open();
        RunSeconds(1);
        Assert.Equal(30, Swept(WaitFor("hat/cap/Skin"), seconds: 6), tolerance: 1);
        Press("color-tab");
        var first = WaitFor("color/1").Children[0];
        var ball = first.Child("Skin");
        var before = ball.Rotation;
        RunSeconds(0.5);
        Assert.Equal(30, Quaternion.Angle(before, ball.Rotation), tolerance: 1);

        // Carry the first column half out of the panel and hold it there.
        var (window, cell) = (WaitFor("SkinsMenu/Panel/Skins").Rect, first.Rect);
        float edge = window.LocalToScreen(window.Area.Min).X;
        float middle = cell.LocalToScreen(cell.Area.Center).X;
        float row = cell.LocalToScreen(cell.Area.Center).Y;
        var rest = this.TakePicture();
        var shades = Enumerable.Range((int)middle - 20, 40).Select(x => rest.GetPixel(x, (int)row))
            .Select(pixel => pixel.R + pixel.G + pixel.B).ToList();
        Assert.True(shades.Max() - shades.Min() > 0.2f, "The ball is shaded by the light.");

        var pointer = new Vector2(Device.Width / 2f, row);
        Input.Press(pointer);
        RunFrames();
        for (int step = 0; step < 60 && cell.LocalToScreen(cell.Area.Center).X > edge - 10; step++)
        {
            Input.Move(pointer -= new Vector2(2, 0));
            RunFrames();
        }

        var held = this.TakePicture();
        Assert.InRange(cell.LocalToScreen(cell.Area.Center).X, edge - 20, edge);
        int outside = (int)edge - 2, inside = (int)edge + 2;
        Assert.All(
            Enumerable.Range((int)row - 20, 40),
            y => Assert.Equal(rest.GetPixel(outside, y), held.GetPixel(outside, y)));
        Assert.Contains(Enumerable.Range((int)row - 20, 40), y => rest.GetPixel(inside, y) != held.GetPixel(inside, y));
        Input.Release(pointer);
    }

    /// <summary>
    /// Opening the skins and closing them again, the picture seen before fades out over the one that follows, screens
    /// and all: the preview never stands in the world's place from one frame to the next, nor the world in the preview's.
    /// </summary>
    [Fact]
    public void The_preview_and_the_level_fade_into_each_other()
    {
        Boot();
        LoadSecondLevel();
        RunSeconds(1);
        FramesPerSecond = 30;
        var opening = FrameByFrame(() => PressByHand(WaitFor("SkinsButton")));
        Assert.True(Ui.IsActive(Screens.Get<SkinsMenu>()!.Object));
        Assert.False(Ui.IsActive(Singleton.Find<Parting>()!.Object));

        RunSeconds(1);
        var closing = FrameByFrame(() => PressByHand(WaitFor("SkinsMenu/TopBar/BackButton")));
        Assert.False(Ui.IsActive(Screens.Get<SkinsMenu>()!.Object));
        Assert.False(Ui.IsActive(Singleton.Find<Parting>()!.Object));
        Assert.True(opening.Max() < 0.35f, $"from the start screen to the skins: {Shares.Told(opening)}");
        Assert.True(closing.Max() < 0.35f, $"from the skins to the start screen: {Shares.Told(closing)}");
    }

    /// <summary>
    /// How far each of 12 frames after an action has come from the picture before it, above the panel, where the
    /// preview and the world take each other's place: as a share of the way to the last, frame by frame.
    /// </summary>
    private List<float> FrameByFrame(Action action)
    {
        List<Texture> pictures = [this.TakePicture()];
        action();
        for (int frame = 0; frame < 12; frame++)
            pictures.Add(this.TakePicture());

        float Above(Texture one, Texture other) => Pictures.Difference(one, other, from: 0.6f);
        float whole = Above(pictures[0], pictures[^1]);
        var distances = pictures.Select(picture => Above(pictures[0], picture) / whole).ToList();
        return [.. distances.Zip(distances.Skip(1), (one, next) => next - one)];
    }

    /// <summary>Presses and releases without running frames, so that the frame of the tap is watched too.</summary>
    private void PressByHand(SceneObject button)
    {
        var place = button.Rect.LocalToScreen(button.Rect.Area.Center);
        Input.Press(place);
        Input.Release(place);
    }

    /// <summary>The widest angle through which an object turns in so long.</summary>
    private float Swept(SceneObject turning, double seconds)
    {
        var start = turning.Rotation;
        (float least, float most) = (0f, 0f);
        for (double t = 0; t < seconds; t += 0.1)
        {
            RunSeconds(0.1);
            float angle = Quaternion.Angle(start, turning.Rotation) * MathF.Sign(Vector3.Cross(
                start * Vector3.Forward, turning.Rotation * Vector3.Forward).Y);
            (least, most) = (MathF.Min(least, angle), MathF.Max(most, angle));
        }

        return most - least;
    }
}
