/*
 * Checks that rounding a mesh bends coarse curved surfaces towards their true shape without
 * opening seams or bulging flat faces. Solids are turned into meshes, rounded, and then measured
 * by Sag or by the closedness and volume checks of MeshChecks. Skinned meshes must come back
 * untouched.
 */
using static Halvorn.Engine.Solids;

namespace Halvorn.Engine.Tests;

public sealed class MeshRoundingTests
{
    /// <summary>How far, at worst, the middle of a triangle falls inside the unit ball.</summary>
    private static float Sag(Mesh mesh) => mesh.Triangles.Chunk(3)
        .Max(corners => 1 - (corners.Aggregate(Vector3.Zero, (sum, corner) => sum + mesh.Positions[corner]) / 3)
            .Length());

    [Fact]
    public void A_ball_of_few_sides_comes_out_round_and_closed()
    {
        var coarse = Sphere(1).Painted(Color.Black).ToMesh("Ball");
        var rounded = coarse.Rounded();

        Assert.True(Sag(coarse) > 0.04f);
        Assert.InRange(Sag(rounded), -0.01f, 0.01f);
        // Each triangle is replaced by nine, so the index count grows ninefold too.
        Assert.Equal(9 * coarse.Triangles.Length, rounded.Triangles.Length);
        Assert.All(rounded.Colors, color => Assert.Equal(Color.Black, color));
        MeshChecks.AssertClosedAndOutward(rounded, 4 * MathF.PI / 3, 0.03f);
    }

    [Fact]
    public void Flat_faces_stay_flat_and_creases_stay_shut()
    {
        var box = Box(1, 2, 3, 0).ToMesh("Box").Rounded();
        var rim = Cylinder(1, 1, bevel: 0, sides: 12).ToMesh("Rim").Rounded();

        // The half sizes are 0.5, 1 and 1.5, so a point lies on the surface exactly when its
        // largest scaled coordinate is 1.
        Assert.All(box.Positions, point => Assert.Equal(
            1, new[] { MathF.Abs(point.X) / 0.5f, MathF.Abs(point.Y), MathF.Abs(point.Z) / 1.5f }.Max(), 1e-4f));
        MeshChecks.AssertClosedAndOutward(box, 6, 1e-4f);

        // The sides bow out to a round, but where they meet the flat ends nothing opens.
        MeshChecks.AssertClosedAndOutward(rim, MathF.PI, 0.03f);
    }

    [Fact]
    public void A_skinned_mesh_is_left_alone()
    {
        var skinned = Sphere(1).BoundTo(0).ToMesh("Skinned", [Matrix4x4.Identity]);

        Assert.Same(skinned, skinned.Rounded());
    }
}
