namespace Halvorn.Engine.Tests;

public sealed class WorldLabelTests : TestHost
{
    [Fact]
    public void A_far_label_shrinks_no_further_than_its_least_size_while_a_near_one_keeps_its_own()
    {
        var (plain, camera) = Placed(0);
        var (held, _) = Placed(0.012f);
        var (narrowed, _) = Placed(0.012f);
        (narrowed.Text, narrowed.MaxWidth) = ("Hannah Hannah Hannah", 3);
        double[] Shares(float distance)
        {
            plain.Object.Position = held.Object.Position = narrowed.Object.Position = new Vector3(0, 0, distance);
            return [ShareOfPicture(plain, camera), ShareOfPicture(held, camera), ShareOfPicture(narrowed, camera)];
        }

        // Near, an em takes 5 % of the height; at four times the distance, 1.3 %; further, less than the least.
        double[] near = Shares(10), middle = Shares(40), far = Shares(80);
        double lettersInEm = near[0] / (0.5 / camera.ViewSizeAt(10).Y);

        Assert.Equal(near[0], near[1], 1e-6);
        Assert.Equal(near[0] / 4, middle[0], 0.01 * near[0]);
        Assert.Equal(middle[0], middle[1], 1e-6);
        Assert.Equal(near[0] / 8, far[0], 0.01 * near[0]);
        Assert.Equal(0.012 * lettersInEm, far[1], 0.01 * far[1]);

        // A name that shrinks to its width is smaller near by, and as large as any other far away.
        Assert.InRange(near[2], 0.3 * near[0], 0.8 * near[0]);
        Assert.Equal(far[1], far[2], 0.01 * far[1]);
    }

    [Fact]
    public void A_label_held_at_its_least_size_still_shrinks_away_with_its_scale()
    {
        var (label, camera) = Placed(0.012f);
        label.Object.Position = new Vector3(0, 0, 80);
        double whole = ShareOfPicture(label, camera);

        label.Object.LocalScale = new Vector3(0.5f);
        Assert.Equal(whole / 2, ShareOfPicture(label, camera), 0.05 * whole);

        label.Object.LocalScale = Vector3.Zero;
        Assert.Equal(0, ShareOfPicture(label, camera), 1e-6);
    }

    /// <summary>
    /// Held at its least size far off, a text keeps an outline of at least so many pixels; near by, where its own share
    /// of an em is wider than that, it keeps its own.
    /// </summary>
    [Fact]
    public void A_small_far_label_keeps_an_outline_of_its_least_width_in_pixels()
    {
        var (label, camera) = Placed(0);
        (label.Text, label.OutlineWidth, label.MinimumPixelSize, label.MinimumOutlinePixels) = ("I", 0.12f, 12, 2);
        (double Em, double Outline) Drawn(float distance)
        {
            label.Object.Position = new Vector3(0, 0, distance);
            var geometry = new GeometryBuffer();
            label.Fill(geometry, camera);

            // The outline is drawn first, as the same glyph cut at a lower level of its field, which grows it.
            var vertices = geometry.Vertices.ToArray();
            float perTenth = DistanceField.EdgeLevel(0) - DistanceField.EdgeLevel(0.1f);
            double growth = (vertices[4].Normal.X - vertices[0].Normal.X) / perTenth * 0.1;
            double em = Math.Max(12, 0.5 / camera.ViewSizeAt(distance).Y * camera.PixelSize.Y);
            return (em, growth * em);
        }

        var far = Drawn(120);
        Assert.InRange(far.Outline, 1.95, 2.1);
        Assert.True(0.12 * far.Em < 1.95, $"an em of {far.Em:0.#} pixels would have its own outline wide enough");
        var near = Drawn(5);
        Assert.Equal(0.12 * near.Em, near.Outline, 0.02 * near.Outline);
    }

    private (WorldLabel Label, Camera Camera) Placed(float least)
    {
        (Device.Width, Device.Height) = (540, 960);
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 50 });
        var label = new SceneObject("Name").Add(
            new WorldLabel { Text = "Hannah", FontSize = 0.5f, FacesCamera = true, MinimumScreenSize = least });
        return (label, camera);
    }

    /// <summary>How much of the picture's height the letters take.</summary>
    private static double ShareOfPicture(WorldLabel label, Camera camera)
    {
        var geometry = new GeometryBuffer();
        label.Fill(geometry, camera);
        float[] heights = [.. geometry.Vertices.ToArray().Select(vertex => camera.WorldToScreen(vertex.Position).Y)];
        return heights.Length == 0 ? 0 : (heights.Max() - heights.Min()) / camera.PixelSize.Y;
    }
}
