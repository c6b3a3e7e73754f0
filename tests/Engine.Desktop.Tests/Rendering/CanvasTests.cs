/*
 * Paints canvases and compares single points of the picture with the colours expected there. The
 * constructor makes a root canvas whose object, sheet, is the parent for the elements that Add
 * makes; tests that relaunch build a camera and a canvas anew, as the old ones went with the run.
 * Looks are checked through TakePicture and AssertShows, whose coordinates are units from the
 * middle, while several tests of memory call a CanvasPainter directly and measure what one
 * painting allocates.
 */
namespace Halvorn.Engine.Desktop.Tests;

/// <summary>The canvas is ten units high, so that its units are those of the world behind it.</summary>
public sealed class CanvasTests : DrawingHost
{
    /// <summary>Blue in the middle, with a green border along the bottom and a red one elsewhere.</summary>
    private const string Frame = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4" data-border="1">
          <path fill="#F00" d="M0 0h4v4H0z"/><path fill="#00F" d="M1 1h2v2H1z"/><path fill="#0F0" d="M0 3h4v1H0z"/>
        </svg>
        """;

    private readonly SceneObject sheet;

    public CanvasTests()
    {
        var canvas = new SceneObject("Canvas").AddRootCanvas(order: 1);
        (canvas.ReferenceHeight, sheet) = (10, canvas.Object);
    }

    [Fact]
    public void A_sliced_sprite_stands_upright_and_keeps_its_borders()
    {
        Add(sheet, new Image { Sprite = Sprite.FromSvg("frame", Frame) }, 8);

        var picture = this.TakePicture();

        // The one-unit borders keep their width at eight units, so blue reaches out to 3.
        // Stretched as a whole, the frame would have blue only to 2 and red at 2.8.
        AssertShows(Blue, picture, 2.8f, 2.8f);
        AssertShows(Red, picture, 3.2f, 0);
        AssertShows(Green, picture, 0, -3.2f);
        AssertShows(Color.Black, picture, 4.2f, 0);
    }

    [Fact]
    public void A_sprite_painted_in_one_run_shows_again_in_the_next_on_the_same_display()
    {
        var frame = Sprite.FromSvg("frame", Frame);
        Add(sheet, new Image { Sprite = frame }, 8);
        this.TakePicture();

        // The new run's picture is the old one's, at the same size: only a fresh painting can bring it back.
        Relaunch();
        new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }
            .Add(new Camera { IsMain = true, IsOrthographic = true });
        var canvas = new SceneObject("Canvas").AddRootCanvas(order: 1);
        canvas.ReferenceHeight = 10;
        Add(canvas.Object, new Image { Sprite = frame }, 8);

        var picture = this.TakePicture();

        AssertShows(Blue, picture, 2.8f, 2.8f);
        AssertShows(Red, picture, 3.2f, 0);
    }

    /// <summary>
    /// Three tenths of eight units from the left edge end at -4 + 2.4 = -1.6, between the two
    /// points. Three tenths of a circle are 108 degrees, clockwise from the top, so the edge lies
    /// 18 degrees below the right-hand axis; the points lie about 9 and 27 degrees below it.
    /// </summary>
    [Theory]
    [InlineData(Fill.Horizontal, -1.8f, 0, -1.4f, 0)]
    [InlineData(Fill.Radial, 3, -0.5f, 3, -1.5f)]
    public void A_fill_uncovers_its_share(Fill fill, float insideX, float insideY, float outsideX, float outsideY)
    {
        Add(sheet, new Image { Color = Red, Fill = fill, FillAmount = 0.3f }, 8);

        var picture = this.TakePicture();

        AssertShows(Red, picture, insideX, insideY);
        AssertShows(Color.Black, picture, outsideX, outsideY);
    }

    [Fact]
    public void Raw_textures_tile_and_meshes_keep_their_shape()
    {
        byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
        var stripes = new Texture(4, 1, [.. red, .. red, .. blue, .. blue]) { Repeats = true };
        // Two repeats across eight units make stripes two units wide: red from -4, blue from -2,
        // red from 0 and blue from 2.
        Add(sheet, new RawImage { Texture = stripes, Uv = new Area(0, 0, 2, 1) }, 8);
        var wedge = new Mesh("Wedge") { Positions = [default, new(4, 4, 0), new(-4, 4, 0)], Triangles = [0, 1, 2] };
        // The element's size is zero, yet the wedge keeps its own four units of height: (1, 2)
        // lies in it, while (1, 0) shows the stripes behind.
        Add(sheet, new MeshImage { Mesh = wedge, Color = Green }, 0);

        var picture = this.TakePicture();

        AssertShows(Blue, picture, -1);
        AssertShows(Red, picture, 1);
        AssertShows(Green, picture, 1, 2);
    }

    [Fact]
    public void The_caret_of_a_field_blinks_behind_its_text()
    {
        var label = new Label { FontSize = 8, Alignment = Anchor.Left, Color = Red };
        Add(sheet, label, 10).Add(new TextField { Text = "I" }).Focus();
        AssertShows(Red, this.TakePicture(), -2.4f, -3.5f);

        // By 0.6 seconds the caret is in its dark phase. Black at the same point also shows that
        // the red before was not the letter's.
        RunSeconds(0.6);

        AssertShows(Color.Black, this.TakePicture(), -2.4f, -3.5f);
    }

    [Fact]
    public void Groups_multiply_alpha_grey_drains_colour_and_a_canvas_switched_off_hides_its_part()
    {
        var outer = sheet.AddElement("Outer").With(new CanvasGroup { Alpha = 0.5f });
        Add(outer, new Image { Color = Red }, 2).With(new CanvasGroup { Alpha = 0.5f });
        Add(sheet, new Image { Color = Green, IsGreyScale = true }, 2).At(3, 0);
        // Added last and as large as the picture, it would cover both others if it were drawn.
        Add(sheet.AddElement("Hidden").With(new Canvas { IsEnabled = false }), new Image(), 10);

        var picture = this.TakePicture();

        // Full red goes through two halves, 0.5 × 0.5, over black. Pure green turns into its share
        // of brightness, 0.59.
        AssertShows(new Color(0.25f, 0, 0), picture);
        AssertShows(new Color(0.59f, 0.59f, 0.59f), picture, 3);
    }

    [Fact]
    public void A_model_lies_between_its_siblings_whatever_its_depth_and_masks_clip_all_three()
    {
        var window = sheet.AddElement("Window").Sized(8, 8).With(new Mask { CornerRadius = 2 });
        Add(window, new Image { Color = Red }, 10);
        // The model reaches from 0.5 to 5.5 and stands at a depth far from its siblings' plane, so
        // only its place among the children can put it above red and under blue.
        AddSquare(Flat(Green), new Vector3(3, 0, -50), size: 5).Object.SetParent(window);
        window.Children[1].Layer = Layer.Ui;
        Add(window, new Image { Color = Blue }, 2).At(2, 0);

        var picture = this.TakePicture();

        AssertShows(Red, picture, -2);
        AssertShows(Blue, picture, 2);
        AssertShows(Green, picture, 3.5f);
        AssertShows(Color.Black, picture, 4.5f);
        // The rounded corner's centre is (-2, 2), and this point is about 2.5 units from it,
        // beyond the radius of 2.
        AssertShows(Color.Black, picture, -3.8f, 3.8f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_cutout_empties_its_whole_hole_in_its_own_picture_and_those_below_it(float cornerRadius)
    {
        // The picture is 100 pixels square and ten units high: the hole is the middle four units.
        var cover = Add(sheet, new Image { Color = Red }, 10);
        // The area is in pixels, so a radius of 10 is one unit. The point (1.5, -1.5) is then
        // about 0.7 from the corner's centre at (1, -1) and still in the hole.
        cover.Add(new Cutout { Area = new Area(30, 30, 40, 40), CornerRadius = cornerRadius });
        Add(cover, new Image { Color = Blue }, 6);

        var picture = this.TakePicture();

        AssertShows(Color.Black, picture);
        AssertShows(Color.Black, picture, 1.5f, -1.5f);
        AssertShows(Blue, picture, 2.5f);
        AssertShows(Red, picture, 4, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_letter_has_its_face_inside_its_outline(bool isInWorld)
    {
        var sign = new SceneObject("Sign");
        if (isInWorld)
            sign.Add(new WorldLabel { Text = "I", FontSize = 8, OutlineColor = Red, OutlineWidth = 0.1f });
        else
            Add(sheet, new Label { Text = "I", FontSize = 8, OutlineColor = Red, OutlineWidth = 0.1f }, 10);

        var picture = this.TakePicture();

        // The middle of the stem is the face, white as no colour is set; 3.3 up and 1 to the left
        // are just past its edge, in the outline.
        AssertShows(Color.White, picture, 0, 2.6f);
        AssertShows(Red, picture, 0, 3.3f);
        AssertShows(Red, picture, -1);
        AssertShows(Color.Black, picture, -1.7f);
    }

    [Fact]
    public void Pictures_stay_right_when_the_atlas_fills_up_and_starts_again()
    {
        (Device.Width, Device.Height) = (400, 400);
        var image = Add(sheet, new Image(), 10).Get<Image>();

        // Each picture fills 400 by 400 pixels with its own red, from 0 to 234. Neighbours are
        // 6/255, about 0.024, apart, so a picture left over from an earlier turn would exceed the
        // tolerance of 0.005.
        for (int i = 0; i < 40; i++)
        {
            image.Sprite = Sprite.FromSvg("plain", $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
                  <path fill="rgb({i * 6},0,0)" d="M0 0h1v1H0z"/>
                </svg>
                """);
            Assert.Equal(i * 6 / 255f, this.TakePicture().GetPixel(200, 200).R, 0.005f);
        }
    }

    [Fact]
    public void A_picture_and_a_letter_still_show_after_more_letters_than_the_small_atlas_holds()
    {
        // These are 7,936 characters, from U+0100 to U+1FFF, drawn so small that they do not
        // disturb the points checked below.
        string alphabets = string.Concat(Enumerable.Range(0x100, 0x1F00).Select(code => (char)code));
        Add(sheet, new Label { Text = alphabets, FontSize = 0.01f }, 10);
        Add(sheet, new Image { Sprite = Sprite.FromSvg("frame", Frame) }, 8);
        Add(sheet, new Label { Text = "I", FontSize = 5, Color = Color.White }, 8);

        var picture = this.TakePicture();

        AssertShows(Red, picture, -3.5f);
        AssertShows(Color.White, picture, 0);
    }

    [Fact]
    public void Sprites_and_letters_take_one_call_together_and_make_no_garbage()
    {
        var sprite = Sprite.FromSvg("frame", Frame);
        for (int i = 0; i < 20; i++)
            Add(Add(sheet, new Image { Sprite = sprite }, 5), new Label { Text = $"Row {i}", FontSize = 1 }, 5);
        var (painter, canvas) = (new CanvasPainter(), sheet.Get<Canvas>());
        // The first paintings may fill the atlas and grow buffers; the one that is measured has
        // nothing left to prepare.
        for (int i = 0; i < 2; i++)
            painter.Paint(canvas);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int batches = painter.Paint(canvas).Batches.Length;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, batches);
    }

    [Fact]
    public void A_picture_copied_into_the_atlas_leaves_no_raster_behind()
    {
        const string square = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><path fill="#00F" d="M1 1h2v2H1z"/></svg>
            """;
        var image = Add(sheet, new Image { Sprite = Sprite.FromSvg("square", square) }, 8);
        var (painter, canvas) = (new CanvasPainter(), sheet.Get<Canvas>());
        painter.Paint(canvas);

        // The same picture at a size that it has not been drawn at yet.
        image.Sized(5, 5);
        float side = 5 * canvas.PixelsPerUnit;
        long before = GC.GetAllocatedBytesForCurrentThread();
        painter.Paint(canvas);

        // At ten pixels a unit the side is 50, and a raster of it would be 10,000 bytes; the limit
        // is 1,250.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, side * side * 4 / 8);
        var picture = this.TakePicture();
        AssertShows(Blue, picture, 1);
        AssertShows(Color.Black, picture, 1.6f, 1.6f);
    }

    /// <summary>
    /// A soft picture drawn far larger than the side it declares worth rasterising is rasterised at that side and
    /// smoothed up: it still covers its whole rectangle, for a fraction of the pixels.
    /// </summary>
    [Fact]
    public void A_soft_picture_is_rasterised_no_larger_than_it_declares_and_still_fills_its_place()
    {
        const string soft = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4" data-largest="8"><path fill="#00F" d="M0 0h4v4H0z"/></svg>
            """;
        var image = Add(sheet, new Image { Sprite = Sprite.FromSvg("soft", soft) }, 1);
        var (painter, canvas) = (new CanvasPainter(), sheet.Get<Canvas>());
        painter.Paint(canvas);

        // Ten times larger: a picture drawn at its size would need a raster of a hundred times the pixels.
        image.Sized(10, 10);
        float side = 10 * canvas.PixelsPerUnit;
        long before = GC.GetAllocatedBytesForCurrentThread();
        painter.Paint(canvas);

        // A full raster of 100 by 100 pixels would take 40,000 bytes and one of 8 by 8 takes 256,
        // so the limit of 5,000 tells them apart.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, side * side * 4 / 8);
        var picture = this.TakePicture();
        AssertShows(Blue, picture);
        AssertShows(Blue, picture, 4.6f, 4.6f);
        AssertShows(Blue, picture, -4.6f, -4.6f);
    }

    [Fact]
    public void A_picture_too_large_for_the_atlas_lives_on_the_display_alone_and_shows_again_in_the_next_run()
    {
        const string square = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><path fill="#00F" d="M1 1h2v2H1z"/></svg>
            """;
        (Device.Width, Device.Height) = (600, 600);
        var sprite = Sprite.FromSvg("square", square);
        var image = Add(sheet, new Image { Sprite = sprite }, 1);
        this.TakePicture();
        long before = GC.GetTotalMemory(forceFullCollection: true);

        // At 480 pixels a side, more than the atlas takes in.
        image.Sized(8, 8);
        AssertSquare(this.TakePicture());
        // The lower bound is open, as the heap may shrink. A raster kept in it would be 921,600
        // bytes, against the 460,800 allowed.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 480 * 480 * 4 / 2);

        Relaunch();
        new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }
            .Add(new Camera { IsMain = true, IsOrthographic = true });
        var canvas = new SceneObject("Canvas").AddRootCanvas(order: 1);
        canvas.ReferenceHeight = 10;
        Add(canvas.Object, new Image { Sprite = sprite }, 8);
        AssertSquare(this.TakePicture());

        // Sixty pixels a unit, from the middle.
        static void AssertSquare(Texture picture)
        {
            // Blue reaches two units, 120 pixels, from the middle: 90 is inside it, and 150 is in
            // the picture's empty margin, which ends at 240.
            Assert.Equal(Blue, picture.GetPixel(300 + 90, 300 - 90));
            Assert.Equal(Color.Black, picture.GetPixel(300 + 150, 300 + 150));
        }
    }

    /// <summary>
    /// Returns the element and not the graphic, so that calls can go on to place it, nest in it or
    /// add to it.
    /// </summary>
    private static SceneObject Add(SceneObject parent, Graphic graphic, float size) =>
        parent.AddElement(graphic.GetType().Name).Sized(size, size).With(graphic);
}
