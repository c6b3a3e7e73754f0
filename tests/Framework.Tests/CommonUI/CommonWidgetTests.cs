/*
 * Checks the geometry that two UI components produce once frames have run: the insets and corner
 * scaling of a button's faces, and the mesh of an outline. Elements are built under Sheet with
 * fixed sizes, so the expected numbers can be worked out by hand. The outline tests go through the
 * private Add, which attaches the component and runs frames before Mesh is read.
 */
namespace Halvorn.Framework.Tests;

public sealed class CommonWidgetTests : ScreenHost
{
    [Fact]
    public void A_buttons_faces_are_inset_and_their_corners_follow_their_sizes()
    {
        var sprite = Sprite.Load("kit/rounded");
        var button = Sheet.AddElement("Button").Sized(200, 80).With(new DefaultUiButton { roundness = 0.5f });
        var (outline, bevel, topStroke) = (Add(button, "Outline"), Add(button, "Bevel"), Add(button, "TopStroke"));
        var top = Add(topStroke.Object, "Top");
        outline.Object.Stretched(-4);
        RunFrames(2);

        Assert.Equal((new Vector2(200, 71), new Vector2(190, 61)), (topStroke.Rect.Size, top.Rect.Size));
        // Dividing 100 by the multiplier gives the corner size. Half the height times the
        // roundness 0.5 gives 20 for 80 and 22 for the outline, which is 88 high. Top gets 20 × 61
        // / 71 = 17.18.
        Assert.Equal(
            [20, 20, 22, 17.18],
            new[] { bevel, topStroke, outline, top }
                .Select(image => Math.Round(100 / image.PixelsPerUnitMultiplier, 2)));

        Image Add(SceneObject parent, string name) =>
            parent.AddElement(name).Stretched().Add(new Image { Sprite = sprite });
    }

    [Fact]
    public void An_outer_outline_runs_once_round_and_follows_its_rectangle()
    {
        var outline = Add(
            new UiOutline { _outlineWidth = 10, _cornerRadius = 50, _cornerSegments = 4, _mappingBias = 0.5f }, 100, 60);
        var mesh = outline.Mesh!;
        // Four corners of 4 segments have 20 points, and one more closes the ring: 21 pairs make
        // 42 vertices, and 20 quads make 40 triangles.
        Assert.Equal((42, 40), (mesh.Positions.Length, mesh.Triangles.Length / 3));
        Assert.Equal([new(-20, -30, 0), new(-20, -40, 0)], mesh.Positions[..2], Near.Vector());
        Assert.Equal([new(0, 0), new(0, 1), new(1, 0), new(1, 1)], [.. mesh.Uvs[..2], .. mesh.Uvs[^2..]]);
        // The radius 50 is held to 30, half the height. Midway through the outline the arcs have
        // radius 35, so the length is 80 + 70π, and the closing straight piece takes 40 of it.
        Assert.Equal(1 - 40 / (80 + 70 * MathF.PI), mesh.Uvs[^3].X, 1e-5);

        outline.Object.Sized(300, 60);
        RunFrames();
        Assert.Equal(new Vector3(320, 80, 0), outline.Mesh!.Bounds.Size, Near.Vector());
    }

    [Theory]
    [InlineData(1, -40, 0)]
    [InlineData(2, -34.142f, -14.142f)]
    public void An_inner_outline_has_sharp_inner_corners_and_can_be_filled(int segments, float x, float y)
    {
        var outline = new UiOutline
        {
            outlineType = UiOutline.Type.INNER,
            outlineWidth = 10,
            CornerSegments = segments,
            FillCenter = true,
        };
        var mesh = Add(outline, 100, 60).Mesh!;

        // The inner point lies one segment ahead of the outer one, on an arc of radius 20 round
        // (-20, 0): 90 degrees on gives (-40, 0), and 45 degrees gives (-34.142, -14.142). The
        // zero vertex is the centre for the fill.
        Assert.Equal([new(x, y, 0), new(-20, -30, 0), Vector3.Zero], mesh.Positions[..3], Near.Vector());
        // The highest index must be the last vertex, so no triangle points past the end of the
        // array.
        Assert.Equal(mesh.Positions.Length - 1, mesh.Triangles.Max());
    }

    private UiOutline Add(UiOutline outline, float width, float height)
    {
        Sheet.AddElement("Outline").Sized(width, height).Add(outline);
        RunFrames();
        return outline;
    }
}
