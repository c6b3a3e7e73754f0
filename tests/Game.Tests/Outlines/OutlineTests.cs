/*
 * Draws small scenes on an offscreen display and reads single pixels to check outlines,
 * silhouettes and the pale shape of a figure behind a wall. Two further tests look at the data
 * behind the picture: the merged normals stored in a mesh, and the extra materials on a renderer.
 * AddModel makes the unlit models for all of them, and the constructor registers the outline
 * materials before any outline is added.
 */
using Steplings.Content;
using static Steplings.OutlinedObject.Mode;

namespace Steplings.Tests;

public sealed class OutlineTests : TestHost
{
    private static readonly Color body = new(0, 0, 1);
    private static readonly Color ink = new(1, 0, 0);

    public OutlineTests()
        : base(display: new OffscreenDisplay()) => OutlineMaterials.Register();

    [Theory]
    [InlineData(OutlineAll, true, true, false)]
    [InlineData(OutlineVisible, true, false, false)]
    [InlineData(OutlineHidden, false, true, false)]
    [InlineData(OutlineAndSilhouette, true, true, true)]
    [InlineData(SilhouetteOnly, false, false, true)]
    internal void EachModeInksItsPartsOfAHalfHiddenBall(
        OutlinedObject.Mode mode, bool visibleRim, bool hiddenRim, bool hiddenBody)
    {
        (Device.Width, Device.Height) = (100, 100);
        new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }.Add(new Camera { IsOrthographic = true });
        // The wall is 5 wide and centred at x 2.5, so it spans 0 to 5. At z -5 it stands between
        // the camera and the ball and hides the ball's right half only.
        AddModel(Solids.Box(5, 10, 1).At(2.5f, 0, -5).ToMesh("Wall"), Color.White);
        var outline = AddModel(Solids.Sphere(2).ToMesh("Ball"), body).Object.Add<OutlinedObject>();
        // Frames run before the settings change, so the picture also proves that a component
        // already running takes up a new mode, colour and width.
        RunFrames();

        (outline.OutlineMode, outline.OutlineColor, outline.OutlineWidth) = (mode, ink, 100);
        var picture = this.TakePicture();

        // Along the middle row, column 25 is the rim in plain view, 40 the ball itself, 60 the
        // ball behind the wall and 75 the rim behind the wall. Where nothing is inked, the first
        // shows the black background and the last two the white wall.
        Assert.Equal(visibleRim ? ink : Color.Black, picture.GetPixel(25, 50));
        Assert.Equal(body, picture.GetPixel(40, 50));
        Assert.Equal(hiddenBody ? ink : Color.White, picture.GetPixel(60, 50));
        Assert.Equal(hiddenRim ? ink : Color.White, picture.GetPixel(75, 50));
    }

    [Fact]
    public void A_figure_behind_a_wall_shows_there_as_one_pale_shape_within_its_ring()
    {
        (Device.Width, Device.Height) = (100, 100);
        new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }.Add(new Camera { IsOrthographic = true });
        AddModel(Solids.Box(5, 10, 1).At(2.5f, 0, -5).ToMesh("Wall"), Color.White);

        // Two balls that overlap behind the wall, as an arm folds over the body.
        var figure = AddModel(Solids.Join(Solids.Sphere(2), Solids.Sphere(1).At(1.2f, 0.8f, 1)).ToMesh("Figure"), body);
        figure.Object.Add(new OutlinedObject { OutlineMode = OutlineAndSilhouette, OutlineColor = ink, OutlineWidth = 100 });
        var shape = new Color(0, 1, 0, 0.5f);
        var seenThrough = figure.Object.Add(new SeenThrough { Color = shape });
        var picture = this.TakePicture();

        // Green at half alpha over the white wall gives (0.5, 1, 0.5). Where the balls overlap,
        // blending twice would give (0.25, 1, 0.25), which is outside the tolerance, so the shape
        // must be laid down once.
        var paleOverWall = new Vector3(0.5f, 1, 0.5f);
        Assert.Equal(body, picture.GetPixel(40, 50));
        Assert.Equal(paleOverWall, Rgb(picture.GetPixel(62, 58)), Near.Vector(0.02f));
        Assert.Equal(paleOverWall, Rgb(picture.GetPixel(62, 42)), Near.Vector(0.02f));
        Assert.Equal(ink, picture.GetPixel(75, 50));

        // Without the pale shape, the silhouette fills the same two points with solid ink again.
        seenThrough.IsEnabled = false;
        picture = this.TakePicture();
        Assert.Equal([ink, ink], [picture.GetPixel(62, 58), picture.GetPixel(62, 42)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Normals_at_one_position_are_merged_once_for_all_who_share_the_mesh(bool precompute)
    {
        var mesh = new Mesh("Corners")
        {
            Positions = [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.One, Vector3.One, Vector3.Up],
            Normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Up, -Vector3.Up, Vector3.UnitX * 2],
        };
        var template = AddModel(mesh, body).Object;
        // The template is inactive, so its copies are the first to become active with this mesh.
        template.SetActive(false);
        template.Add(new OutlinedObject { precomputeOutline = precompute }).Bake();

        template.Copy().SetActive(true);
        // Taken after the first copy has gone active; the second must find the normals already
        // merged and leave the mesh's version unchanged.
        int version = mesh.Version;
        template.Copy().SetActive(true);

        var corner = Vector3.Normalize(Vector3.One);
        // The three normals at the origin merge into their normalised sum. The opposite pair
        // cancels out and must give zero, not a division by zero. The lone normal keeps its length
        // of 2, so a vertex that shares its position with no other is not normalised.
        Vector3[] expected = [corner, corner, corner, Vector3.Zero, Vector3.Zero, Vector3.UnitX * 2];
        Assert.Equal(expected, mesh.ExtraUvs, Near.Vector());
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void A_renderer_ends_with_one_mask_and_one_fill_however_often_it_is_switched_or_copied()
    {
        var renderer = AddModel(new Mesh("Empty"), body);
        var outline = renderer.Object.Add<OutlinedObject>();

        outline.IsEnabled = false;
        Assert.Single(renderer.Materials);
        outline.IsEnabled = true;
        var copy = renderer.Object.Copy().Get<MeshRenderer>();

        // The renderer's own material has no name and stays first; a copy that added its pair on
        // top of the copied one would show five materials.
        Assert.All([renderer, copy], each => Assert.Equal(
            ["", "OutlineMask (Instance)", "OutlineFill (Instance)"],
            each.Materials.Select(material => material.Name)));
        // A fill shared with the copy would carry a change of one outline over to the other.
        Assert.NotSame(renderer.Materials[2], copy.Materials[2]);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>
    /// Unlit shading keeps a model's pixels at exactly the given colour, which the exact
    /// comparisons rely on.
    /// </summary>
    private static MeshRenderer AddModel(Mesh mesh, Color color) => new SceneObject(mesh.Name)
        .Add(new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Unlit) { Color = color } });
}
