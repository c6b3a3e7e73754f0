/*
 * Draws scenes of flat squares and checks the colours, edges and costs of what reaches the
 * picture, from camera order and effects to scaled scenes, outlines, smoothing and captures. The
 * tests sit in an abstract class that the nested classes inherit, each choosing its way of drawing
 * through the constructor, so a fact here runs once for each of them. Some return early where the
 * way they are about is not the one chosen. CountOf and TextureBytes measure the whole picture and
 * the device's textures, where single points would say too little.
 */
using SkiaSharp;
using Silk.NET.OpenGL;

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
        // Farther away than the red square, so only the later camera can bring green to the front.
        AddSquare(Flat(Green), new Vector3(0, 0, 5)).Object.Layer = Layer.Ui;
        var overlay = AddOverlayCamera();
        Camera.Effect = new Material(Shader.GreyScale);
        Camera.Effect.Set(MaterialProperty.GreyBlend, 1);

        var picture = this.TakePicture();
        AssertShows(Green, picture);
        // Red's share in grey is 0.3. The effect belongs to the main camera, and green, drawn
        // after it, keeps its colour.
        AssertShows(new Color(0.3f, 0.3f, 0.3f), picture, 2);

        (overlay.Order, Camera.Effect) = (-1, null);
        // Now the overlay draws first and the main camera paints over it.
        AssertShows(Red, this.TakePicture());
    }

    [Fact]
    public void Where_no_camera_paints_the_whole_picture_it_starts_black_whatever_the_last_frame_showed()
    {
        AddSquare(Flat(Red), size: 20);
        var overlay = AddOverlayCamera();
        AssertShows(Red, this.TakePicture());

        // The main camera starts from its background all the same when nothing is in its sight.
        Camera.BackgroundColor = Blue;
        Camera.Layers = LayerMask.Of(Layer.Ui);
        AssertShows(Blue, this.TakePicture());

        Camera.IsEnabled = false;
        // The overlay alone does not clear, and the blue of the last frame must not show through.
        AssertShows(Color.Black, this.TakePicture());

        (Camera.IsEnabled, Camera.ClearsBackground, overlay.IsEnabled) = (true, false, false);
        AssertShows(Color.Black, this.TakePicture());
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

        // At a fifth of the size the scene has 20 pixels a side, yet it reaches the last corner.
        Assert.Equal(Red, picture.GetPixel(99, 99));
        // The red square begins at pixel 80. Scaling up spreads its edge, so the pixel before it
        // is a mixture.
        Assert.InRange(picture.GetPixel(79, 90).R, 0.1f, 0.9f);
        Assert.Equal((Green, Blue), (picture.GetPixel(59, 50), picture.GetPixel(60, 50)));
    }

    /// <summary>On a graphics card only overlays that ignore depths can leave the multisampled scene.</summary>
    [Theory]
    [InlineData(DepthTest.Always)]
    [InlineData(DepthTest.NearerOrEqual)]
    public void Outlines_and_labels_over_a_scaled_scene_are_drawn_at_the_pictures_own_pixels(DepthTest outlineDepths)
    {
        if (!isSoftware && outlineDepths != DepthTest.Always)
            return;

        Camera.BackgroundColor = Blue;
        AddSquare(Flat(Green), size: 10);
        // Stands one unit nearer and over the left edge of the outlined square, so that the
        // outline's depth test makes a difference.
        AddSquare(Flat(Color.Black), new Vector3(-3.5f, 1, -1), size: 2.5f);
        // The extra coordinates hold the direction from the middle to each corner, along which the
        // outline is pushed out.
        var body = new Mesh("Body")
        {
            Positions = Square.Positions,
            Triangles = Square.Triangles,
            ExtraUvs = [.. Square.Positions.Select(Vector3.Normalize)],
        };
        var outlined = AddSquare(Flat(Green), new Vector3(-1.13f, 1.07f, 0), size: 3.3f);
        outlined.Mesh = body;
        var fill = OutlineFill(Red, width: 40);
        fill.DepthTest = outlineDepths;
        outlined.Materials = [outlined.Material, OutlineMask(), fill];
        var label = Flat(Color.White);
        (label.DepthTest, label.Blend, label.Queue) = (DepthTest.Always, Blend.Alpha, sbyte.MaxValue);
        AddSquare(label, new Vector3(1.57f, -2.03f, 0), size: 1.35f);

        // Counted at full scale first, as what the scaled scene has to match within three per
        // cent.
        var (sharpRed, sharpWhite) = (CountOf(Red), CountOf(Color.White));
        Screen.SceneScale = 0.3f;

        Assert.InRange(CountOf(Red), sharpRed * 0.97, sharpRed * 1.03);
        Assert.InRange(CountOf(Color.White), sharpWhite * 0.97, sharpWhite * 1.03);
        // Keeps the comparison from passing on nothing: no outline would count 0, and a filled
        // square of 33 by 33 pixels 1,089.
        Assert.InRange(sharpRed, 200, 600);
    }

    [Fact]
    public void An_outline_thinner_than_two_pixels_is_drawn_two_wide_so_that_it_stays_a_line()
    {
        var outlined = AddSquare(Flat(Green), size: 4);
        outlined.Mesh = new Mesh("Body")
        {
            Positions = Square.Positions,
            Triangles = Square.Triangles,
            ExtraUvs = [.. Square.Positions.Select(Vector3.Normalize)],
        };
        outlined.Materials = [outlined.Material, OutlineMask(), OutlineFill(Red, width: 1)];

        var picture = this.TakePicture();

        // The corners move two pixels out along the diagonals, and the sides of forty pixels half as far in each axis.
        Assert.InRange(CountOf(Red), 4 * 40 * 0.8, 4 * 42 * 1.6);
        // Forty pixels round the middle end at 69. Two pixels along a diagonal are about 1.4 in
        // each axis, enough to cover row 70.
        Assert.Equal((Green, Red), (picture.GetPixel(50, 69), picture.GetPixel(50, 70)));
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
            // The camera must see nothing, or the square could come from the world and not from
            // the canvas.
            Camera.Layers = LayerMask.None;
        }

        var picture = this.TakePicture();

        // Hard edges would leave only 0 and 255 in the channels. The four sides are 60 pixels
        // long, 240 in all, so a smoothed outline yields more than 80 values in between.
        Assert.True(picture.Pixels.Count(channel => channel is > 30 and < 225) > 80);
    }

    /// <summary>Lettering that ignores depths has soft edges of its own, which the smoothing in software would smear.</summary>
    /// <summary>
    /// The smoothing of a model on a canvas copies the pixels round it aside; a texture of its own for that would hold a
    /// whole picture's memory.
    /// </summary>
    [Fact]
    public void A_model_on_a_canvas_takes_no_more_of_the_devices_memory_for_pictures_than_one_in_the_world()
    {
        var square = AddSquare(Flat(Red), size: 6).Object;
        square.EulerAngles = new Vector3(0, 0, 10);
        this.TakePicture();
        // Counted after a picture, so that the textures that drawing needs anyway are in both
        // counts.
        long inTheWorld = TextureBytes();

        var sheet = new SceneObject("Canvas");
        sheet.AddRootCanvas(order: 1).ReferenceHeight = 10;
        square.SetParent(sheet, keepWorldPose: false);
        var picture = this.TakePicture();

        AssertShows(Red, picture);
        Assert.Equal(inTheWorld, TextureBytes());
    }

    [Fact]
    public void What_is_laid_over_the_scene_ignoring_depths_keeps_its_own_edges()
    {
        if (!isSoftware)
            return;

        var label = Flat(Color.White);
        (label.DepthTest, label.Blend, label.Queue) = (DepthTest.Always, Blend.Alpha, sbyte.MaxValue);
        var over = AddSquare(label, size: 6).Object;
        over.EulerAngles = new Vector3(0, 0, 10);
        var under = AddSquare(Flat(Red), new Vector3(0, 0, 1), size: 9).Object;
        under.EulerAngles = new Vector3(0, 0, 10);

        var picture = this.TakePicture();

        // Only the red square's own slanted edge, against the black, is smoothed: no pixel lies between white and red.
        int between = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                // From white to red, the red channel stays at 1 while green falls; from red to
                // black, green stays at 0. So this finds mixtures of white and red alone.
                between += pixel.R > 0.9f && pixel.G is > 0.1f and < 0.9f ? 1 : 0;
            }
        }

        Assert.Equal(0, between);
    }

    [Fact]
    public void A_camera_can_draw_into_a_texture_that_another_shows()
    {
        var texture = new RenderTexture(32, 32);
        // Stands a hundred units aside, out of the main camera's sight, and is ordered before it,
        // so that the texture is ready when it is shown.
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
        // Rows in the file count from the top, and the red square fills the upper twenty.
        Assert.Equal((SKColors.Red, SKColors.Black), (file.GetPixel(30, 10), file.GetPixel(30, 90)));
    }

    /// <summary>
    /// Its queue puts it before OutlineFill, which then leaves out the marked pixels, so only the
    /// rim outside the body is painted.
    /// </summary>
    private static Material OutlineMask() => new(Shader.OutlineMask)
    {
        DepthTest = DepthTest.Always,
        Blend = Blend.Alpha,
        Stencil = Stencil.Mark,
        IsTwoSided = true,
        Queue = 100,
    };

    private static Material OutlineFill(Color color, float width)
    {
        var fill = new Material(Shader.OutlineFill)
        {
            DepthTest = DepthTest.Always,
            Blend = Blend.Alpha,
            Stencil = Stencil.AvoidMarked,
            IsTwoSided = true,
            Queue = 110,
        };
        fill.Set(MaterialProperty.OutlineColor, color);
        fill.Set(MaterialProperty.OutlineWidth, width);
        return fill;
    }

    /// <summary>The pixels of the picture that have just that colour.</summary>
    private int CountOf(Color color)
    {
        // Takes a new picture at each call, so it counts under the settings of that moment.
        var picture = this.TakePicture();
        int count = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            // The distance allowed is about ten steps of 255, which drops the clearly mixed pixels
            // along edges.
            for (int x = 0; x < picture.Width; x++)
                count += Vector4.Distance(picture.GetPixel(x, y).ToVector(), color.ToVector()) < 0.04f ? 1 : 0;
        }

        return count;
    }

    /// <summary>The memory of every texture that the device holds, at four bytes a pixel, whatever made it.</summary>
    private long TextureBytes()
    {
        var gl = Screen.Gl;
        // The binding is put back at the end, as the renderer goes on with the same context.
        gl.GetInteger(GetPName.TextureBinding2D, out int bound);
        long bytes = 0;
        // OpenGL does not list its textures, so names are tried one by one up to 1023.
        for (uint name = 1; name < 1024; name++)
        {
            if (!gl.IsTexture(name))
                continue;

            gl.BindTexture(TextureTarget.Texture2D, name);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureWidth, out int width);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureHeight, out int height);
            bytes += (long)width * height * 4;
        }

        gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
        return bytes;
    }

    /// <summary>
    /// Sits on the main camera's object and so looks from the same place; not clearing is what
    /// leaves the main camera's picture under it.
    /// </summary>
    private Camera AddOverlayCamera() =>
        Camera.Object.Add(new Camera { IsOrthographic = true, Layers = Layer.Ui, ClearsBackground = false });

    public sealed class InSoftware() : DisplayTests(isSoftware: true);

    public sealed class OnAGraphicsCard() : DisplayTests(isSoftware: false);

    public sealed class InSoftwareStraightIntoTheWindow() : DisplayTests(isSoftware: true, drawsInWindow: true)
    {
        /// <summary>
        /// The flag is looked at before and after the effect is set, so a copy made from the start
        /// would fail the test.
        /// </summary>
        [Fact]
        public void The_window_is_copied_into_a_texture_only_for_an_effect_that_reads_it()
        {
            AddSquare(Flat(Red));
            AssertShows(Red, this.TakePicture());
            Assert.False(Screen.Renderer.CopiesWindow);

            Camera.Effect = new Material(Shader.GreyScale);
            Camera.Effect.Set(MaterialProperty.GreyBlend, 1);
            AssertShows(new Color(0.3f, 0.3f, 0.3f), this.TakePicture());
            Assert.True(Screen.Renderer.CopiesWindow);
        }
    }
}
