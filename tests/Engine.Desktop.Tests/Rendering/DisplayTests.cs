using SkiaSharp;

namespace Halvorn.Engine.Desktop.Tests;

/// <summary>
/// Run three times, because a graphics card and the software renderer take different ways to the picture, and the
/// software renderer draws straight into a window of the picture's size.
/// </summary>
public abstract class DisplayTests(bool isSoftware, bool drawsInWindow = false) : DrawingHost(isSoftware, drawsInWindow)
{
    [Fact]
    public void Cameras_draw_their_layers_in_order_and_an_effect_greys_what_came_before_it()
    {
        AddSquare(Flat(Red), size: 6);
        AddSquare(Flat(Green), new Vector3(0, 0, 5)).Object.Layer = Layer.Ui;
        var overlay = AddOverlayCamera();
        Camera.Effect = new Material(Shader.GreyScale);
        Camera.Effect.Set(MaterialProperty.GreyBlend, 1);

        var picture = this.TakePicture();
        AssertShows(Green, picture);
        AssertShows(new Color(0.3f, 0.3f, 0.3f), picture, 2);

        (overlay.Order, Camera.Effect) = (-1, null);
        AssertShows(Red, this.TakePicture());
    }

    [Fact]
    public void A_scaled_scene_fills_the_picture_and_leaves_overlays_sharp()
    {
        Camera.BackgroundColor = Blue;
        AddSquare(Flat(Red), new Vector3(4, 4, 0));
        AddSquare(Flat(Green)).Object.Layer = Layer.Ui;
        AddOverlayCamera();
        Screen.SceneScale = 0.2f;

        var picture = this.TakePicture();

        Assert.Equal(Red, picture.GetPixel(99, 99));
        Assert.InRange(picture.GetPixel(79, 90).R, 0.1f, 0.9f);
        Assert.Equal((Green, Blue), (picture.GetPixel(59, 50), picture.GetPixel(60, 50)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slanted_edges_are_smoothed(bool isOnCanvas)
    {
        var sheet = new SceneObject("Canvas");
        sheet.AddRootCanvas(order: 1).ReferenceHeight = 10;
        var square = AddSquare(Flat(Red), size: 6).Object;
        square.EulerAngles = new Vector3(0, 0, 10);
        if (isOnCanvas)
        {
            square.SetParent(sheet, keepWorldPose: false);
            Camera.Layers = LayerMask.None;
        }

        var picture = this.TakePicture();

        Assert.True(picture.Pixels.Count(channel => channel is > 30 and < 225) > 80);
    }

    [Fact]
    public void A_camera_can_draw_into_a_texture_that_another_shows()
    {
        var texture = new RenderTexture(32, 32);
        new SceneObject("Studio") { Position = new Vector3(100, 0, -10) }
            .Add(new Camera { Target = texture, Order = -1, IsOrthographic = true, BackgroundColor = Blue });
        AddSquare(Flat(Green), new Vector3(100, 2.5f, 0), size: 5);
        AddSquare(new Material(Shader.Unlit) { Texture = texture }, size: 4);

        var picture = this.TakePicture();

        AssertShows(Green, picture, 0, 1);
        AssertShows(Blue, picture, 0, -1);
    }

    [Fact]
    public void A_capture_follows_the_devices_size_and_is_the_right_way_up_as_a_file()
    {
        AddSquare(Flat(Red), new Vector3(0, 4, 0));
        Screen.Renderer.WarmUp([new Material()]);
        this.TakePicture();
        Device.Width = 60;
        RunFrames();

        using var file = SKBitmap.Decode(Png.Encode(Screen.Capture()));

        Assert.Equal((60, 100), (file.Width, file.Height));
        Assert.Equal((SKColors.Red, SKColors.Black), (file.GetPixel(30, 10), file.GetPixel(30, 90)));
    }

    private Camera AddOverlayCamera() =>
        Camera.Object.Add(new Camera { IsOrthographic = true, Layers = Layer.Ui, ClearsBackground = false });

    public sealed class InSoftware() : DisplayTests(isSoftware: true);

    public sealed class OnAGraphicsCard() : DisplayTests(isSoftware: false);

    public sealed class InSoftwareStraightIntoTheWindow() : DisplayTests(isSoftware: true, drawsInWindow: true);
}
