namespace Halvorn.Engine.Desktop.Tests;

/// <summary>A picture of 100 by 100 pixels, seen by a camera to which one world unit is ten pixels.</summary>
public abstract class DrawingHost : TestHost
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    /// <param name="drawsInWindow">
    /// Gives the display a window of the picture's size, which it can draw straight into.
    /// </param>
    protected DrawingHost(bool? isSoftware = null, bool drawsInWindow = false)
        : base(display: new OffscreenDisplay(isSoftware, drawsInWindow ? GlWindow.Offscreen(100, 100) : null))
    {
        (Device.Width, Device.Height) = (100, 100);
        Camera = new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }
            .Add(new Camera { IsMain = true, IsOrthographic = true });
    }

    protected Camera Camera { get; }

    protected OffscreenDisplay Screen => (OffscreenDisplay)Display!;

    /// <summary>A unit square that faces the camera.</summary>
    protected Mesh Square { get; } = NewSquare();

    protected static Mesh NewSquare() => new("Square")
    {
        Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    protected static Material Flat(Color color) => new(Shader.Unlit) { Color = color };

    /// <summary>Asserts the colour at a point of the world's xy plane.</summary>
    protected static void AssertShows(Color expected, Texture picture, float x = 0, float y = 0)
    {
        var actual = picture.GetPixel((int)(50 + x * 10), (int)(50 + y * 10));
        Assert.True(
            Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.04f,
            $"At ({x}, {y}) the picture has {actual} instead of {expected}.");
    }

    protected MeshRenderer AddSquare(Material material, Vector3 position = default, float size = 2) =>
        new SceneObject("Square") { Position = position, LocalScale = new Vector3(size) }
            .Add(new MeshRenderer { Mesh = Square, Material = material });
}
