/*
 * Checks the solid builders against volumes known from geometry, and the simplifier against the
 * mesh it started from. A table of named samples feeds the theory by name, and each sample is
 * meshed and handed to MeshChecks for closedness, facing and volume. Simplification is tried on a
 * skinned solid, so that bone bindings are covered too.
 */
using static Halvorn.Engine.Solids;

namespace Halvorn.Engine.Tests;

public sealed class SolidTests
{
    /// <summary>
    /// An L listed clockwise, with an area of 4 * 4 - 2 * 2 = 12, which at a thickness of 1 is also
    /// the slab's volume.
    /// </summary>
    private static readonly Contour ell = Contour.Polygon((0, 0), (0, 4), (2, 4), (2, 2), (4, 2), (4, 0));

    /// <summary>
    /// Volumes are those of the ideal shapes. The arch is half a torus plus two half-ball ends,
    /// together a ball of radius 0.5, hence π / 6. The holed slab is 12 - 1 - 0.785 - 1, or about
    /// 9.21.
    /// </summary>
    private static readonly Dictionary<string, (Solid Solid, float Volume)> samples = new()
    {
        ["sharp box"] = (Box(1, 2, 3, 0), 6),
        ["round box"] = (Box(1, 2, 3, 0.1f), 5.94f),
        ["mirrored pair"] = (Box(1, 2, 3, 0.01f, 1).Turned(10, 20, 30).At(5, 0, 0).Paired(), 12),
        ["ellipsoid"] = (Ellipsoid(1, 2, 3, 40), 8 * MathF.PI),
        ["dome"] = (Dome(1, 40), 2 * MathF.PI / 3),
        ["cone"] = (Cone(1, 0, 3, sides: 40), MathF.PI),
        ["cylinder"] = (Cylinder(1, 2, sides: 40).Patterned(_ => Color.Black), 2 * MathF.PI),
        ["capsule"] = (Capsule(1, 4, 40), 10 * MathF.PI / 3),
        ["torus"] = (Torus(2, 0.5f, 40, 40), MathF.PI * MathF.PI),
        ["hoop"] = (Hoop(Contour.Circle(2, 40), 0.5f, 40), MathF.PI * MathF.PI),
        ["arch"] = (Arc(2, 0.5f, 0, 180, 20, 40), MathF.PI * MathF.PI / 2 + MathF.PI / 6),
        ["sheared box"] = (Box(1, 2, 3, 0).Warped(point => point with { X = point.X + point.Y }), 6),
        ["clockwise concave slab"] = (Slab(ell, 1, 0), 12),
        ["slab with holes"] = (
            Slab(ell.Rounded(0.1f), 1, 0.02f, [Contour.Rectangle(1, 1).At(1, 1), Contour.Circle(0.5f).At(3, 1),
                Contour.Rectangle(1, 1, 0.1f).At(1, 3)]),
            9.21f),
        ["star"] = (Star(1, 0.3f), 0.51f),
    };

    public static TheoryData<string> Names => [.. samples.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_faces_outwards_and_encloses_its_volume(string name)
    {
        var (solid, expected) = samples[name];
        // Moving the solid off the origin makes a gap or a flipped face show up in the volume sum,
        // which is taken from the origin.
        MeshChecks.AssertClosedAndOutward(solid.At(3, 2, 1).ToMesh(name), expected, 0.025f);
    }

    [Fact]
    public void A_simplified_solid_keeps_its_shape_from_far_fewer_of_its_own_points_and_each_on_its_bone()
    {
        var fine = Ellipsoid(1, 2, 3, 40).BoundTo(1) + Ellipsoid(1, 2, 3, 40).BoundTo(2);
        // Bones 1 and 2 are used, so three poses are needed to make both indexes valid.
        Matrix4x4[] poses = [.. Enumerable.Repeat(Matrix4x4.Identity, 3)];
        var (mesh, coarse) = (fine.ToMesh("Fine", poses), fine.Simplified(0.4f).ToMesh("Coarse", poses));

        Assert.InRange(coarse.Triangles.Length, 1, mesh.Triangles.Length / 2);
        Assert.All(coarse.Positions, point => Assert.Contains(point, mesh.Positions));
        Assert.Equal([1, 2], coarse.BoneWeights.Select(weight => weight.First).Distinct().Order());
        Assert.Equal(mesh.Bounds.Size, coarse.Bounds.Size, Near.Vector(0.4f));
        // A triangle with a repeated corner would have collapsed to a line and should have been
        // removed.
        foreach (int[] corners in coarse.Triangles.Chunk(3))
            Assert.Equal(3, corners.Distinct().Count());
    }
}
