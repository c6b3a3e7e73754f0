/*
 * Holds the renderer to its costs: draw calls, triangles, managed allocations and what is kept on
 * the graphics device. The tests draw first for a base figure or to warm up, then change or redraw
 * the scene and compare Screen.Statistics or the renderer's own counts with the numbers expected.
 * Colours are checked as well where skipping or cutting too much would lower a cost and spoil the
 * picture.
 */
using System.Runtime.CompilerServices;

namespace Halvorn.Engine.Desktop.Tests;

public sealed class DrawingCostTests : DrawingHost
{
    [Fact]
    public void Copies_of_a_mesh_share_one_call_whatever_their_colours_and_what_is_out_of_sight_is_skipped()
    {
        AddSquare(Flat(Green), new Vector3(-3, 0, 0));
        this.TakePicture();
        var alone = Screen.Statistics;

        // Each copy is nearer than the one before, so the last, in full red, is the one seen. Each
        // adds two triangles, 600 in all.
        for (int i = 0; i < 300; i++)
            AddSquare(Flat(new Color(i / 299f, 0, 0)), new Vector3(3, 0, -i / 100f));
        AddSquare(Flat(Blue), new Vector3(7, 0, 0));
        // This one is behind the camera, while the one before it lies beyond the right edge of the
        // view.
        AddSquare(Flat(Blue), new Vector3(0, 0, -11));
        var picture = this.TakePicture();

        Assert.Equal(alone.DrawCalls, Screen.Statistics.DrawCalls);
        Assert.Equal(alone.Triangles + 600, Screen.Statistics.Triangles);
        AssertShows(Green, picture, -3);
        AssertShows(Red, picture, 3);
    }

    [Fact]
    public void A_camera_that_covers_the_screen_leaves_out_the_screens_cameras_before_it_but_not_a_textures()
    {
        var texture = new RenderTexture(8, 8);
        new SceneObject("Studio") { Position = new Vector3(100, 0, -10) }
            .Add(new Camera { Target = texture, Order = -1, IsOrthographic = true });
        AddSquare(Flat(Green), new Vector3(100, 0, 0), size: 20);
        AddSquare(new Material(Shader.Unlit) { Texture = texture }, new Vector3(-3, 0, 0));
        AddSquare(Flat(Red), new Vector3(3, 0, 0));
        var cover = new SceneObject("Cover")
            .Add(new Camera { Order = 1, Layers = LayerMask.Of(Layer.Ui), ClearsBackground = false });

        var picture = this.TakePicture();
        int uncovered = Screen.Statistics.DrawCalls;
        AssertShows(Green, picture, -3);
        AssertShows(Red, picture, 3);
        Camera.IsEnabled = false;
        this.TakePicture();
        int withoutMain = Screen.Statistics.DrawCalls;

        (Camera.IsEnabled, cover.CoversScreen) = (true, true);
        this.TakePicture();

        // Equal counts mean that the main camera is left out and the texture's camera is not, as
        // its calls are in both.
        Assert.Equal(withoutMain, Screen.Statistics.DrawCalls);
        // If the main camera took no calls, the equality above would prove nothing.
        Assert.True(uncovered > withoutMain, $"The main camera took no calls of {uncovered}.");
    }

    [Fact]
    public void Drawing_makes_no_garbage()
    {
        new SceneObject("Sun").Add<Light>();
        for (int i = 0; i < 50; i++)
            AddSquare(new Material { Gloss = i % 2, Blend = (Blend)(i % 3) }).Object.Add<SpriteRenderer>();
        new SceneObject("Line").Add(new LineRenderer { Points = [Vector3.Zero, Vector3.One] });
        this.TakePicture();
        this.TakePicture();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Draws directly, since TakePicture also hands back a picture, which would count as an
        // allocation.
        Screen.Renderer.Draw();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Device_copies_go_with_their_originals_and_with_the_run()
    {
        AddSquare(Flat(Red));
        ShowAndDropAModel();
        // These are the shared square's mesh, the model's own mesh and its texture.
        Assert.Equal(3, Screen.Renderer.ResourceCount);

        GC.Collect();
        this.TakePicture();
        Assert.Equal(1, Screen.Renderer.ResourceCount);

        Relaunch();
        Assert.Equal(0, Screen.Renderer.ResourceCount);
    }

    [Fact]
    public void A_mesh_keeps_on_the_device_16_bit_indexes_where_they_reach_and_texture_coordinates_only_if_it_has_them()
    {
        const int full = 12 * sizeof(float);
        const int untextured = 10 * sizeof(float);
        AddSquare(Flat(Red));
        this.TakePicture();
        // Four vertices of 48 bytes and six indexes of 2 make 204 bytes.
        Assert.Equal(4 * full + 6 * sizeof(ushort), Screen.Renderer.MeshBytes);

        // Its first four vertices make a square on the left, which indexes cut to 16 bits would draw.
        int far = GpuMesh.MostShortIndexed;
        // Only the first four and the last four vertices are set; the rest stay at zero and belong
        // to no triangle.
        var positions = new Vector3[far + 4];
        for (int i = 0; i < 4; i++)
            (positions[i], positions[far + i]) = (Square.Positions[i] - Vector3.UnitX, Square.Positions[i] + Vector3.UnitX);
        var large = new Mesh("Large")
        {
            Positions = positions,
            Colors = [.. Enumerable.Repeat(Green, positions.Length)],
            Triangles = [.. Square.Triangles.Select(i => far + i)],
        };
        new SceneObject("Large") { LocalScale = new Vector3(2) }
            .Add(new MeshRenderer { Mesh = large, Material = Flat(Color.White) });
        var picture = this.TakePicture();

        Assert.Equal(
            4 * full + 6 * sizeof(ushort) + positions.Length * untextured + 6 * sizeof(int),
            Screen.Renderer.MeshBytes);
        AssertShows(Green, picture, 2);
        AssertShows(Color.Black, picture, -2);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the caller still holds the model when the
    /// collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ShowAndDropAModel()
    {
        var model = AddSquare(new Material { Texture = new RenderTexture(2, 2) });
        model.Mesh = NewSquare();
        this.TakePicture();
        model.Object.Destroy();
        RunFrames();
    }
}
