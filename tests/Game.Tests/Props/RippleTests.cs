/*
 * Checks the wave that RippleDeformer lays over a mesh, by following one corner of a single
 * triangle. Rippled puts the shared mesh on a new object with the deformer, runs half a second and
 * returns the renderer's mesh, so the tests can compare it with the untouched source.
 */
namespace Steplings.Tests;

public sealed class RippleTests : TestHost
{
    /// <summary>
    /// It lies 5 from the origin (3, 4, 5) at height 0, which makes the expected distances whole
    /// numbers.
    /// </summary>
    private static readonly Vector3 Corner = new(3, 0, 4);

    private readonly Mesh shared =
        new("Sheet") { Positions = [Corner, Vector3.Right, Vector3.Zero], Triangles = [0, 1, 2] };

    /// <summary>
    /// The offsets are added to the two coordinates off the axis. For Y with 3 and 4 the corner
    /// counts as (6, 8), at distance 10; for X with 3 and 0 as (3, 4), at 5.
    /// </summary>
    [Theory]
    [InlineData(RippleDeformer.Axis.Y, 0, 0, 5)]
    [InlineData(RippleDeformer.Axis.Y, 3, 4, 10)]
    [InlineData(RippleDeformer.Axis.X, 3, 0, 5)]
    [InlineData(RippleDeformer.Axis.Z, 0, 4, 5)]
    public void A_vertex_moves_along_the_axis_by_the_wave_at_its_distance(
        RippleDeformer.Axis axis, float a, float b, float distance)
    {
        var mesh = Rippled(
            new() { DeformAxis = axis, OffsetA = a, OffsetB = b, PeakMultiplier = 0.5f, isStatic = true });

        var expected = Corner;
        // The enum's value serves as the index of the vector's component, so the order of its
        // members matters.
        expected[(int)axis] += 0.5f * MathF.Sin(2 * distance + 1);
        Assert.Equal(0, Vector3.Distance(expected, mesh.Positions[0]), tolerance: 1e-5);
        Assert.Equal(0, Vector3.Dot(mesh.Normals[0], mesh.Positions[0] - mesh.Positions[1]), tolerance: 1e-5);
        Assert.Equal(Corner, shared.Positions[0]);
    }

    /// <summary>
    /// The corner is 5 from the effector. Radius 10 gives 5 / 10 = 0.5 inside; inverted, radius 4
    /// gives (5 - 4) / 4 = 0.25 outside.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0)]
    [InlineData(10, false, 0.5f)]
    [InlineData(10, true, 0)]
    [InlineData(4, true, 0.25f)]
    public void An_effector_weighs_the_wave_inside_or_outside_its_radius(float radius, bool inverted, float strength)
    {
        var mesh = Rippled(new()
        {
            UseEffector = true,
            Effector = new SceneObject("Effector"),
            EffectorDistance = radius,
            InvertedEffector = inverted,
            Refinecurve = Curve.Linear(0, 1),
        });

        Assert.Equal(strength * MathF.Sin(11), mesh.Positions[0].Y, tolerance: 1e-5);
    }

    [Fact]
    public void An_animated_wave_travels_from_the_resting_shape()
    {
        var ripple = new RippleDeformer { AnimatePhaze = true };
        var mesh = Rippled(ripple);

        Assert.Equal(1 + 10 * 0.5, ripple.Phaze, tolerance: 0.3);
        // The mesh was shaped before the phase took its last step, so it lags by one frame. A wave
        // added to the already moved shape would drift from this value.
        Assert.Equal(MathF.Sin(10 + ripple.Phaze - 10 * Time.Step), mesh.Positions[0].Y, tolerance: 1e-4);
    }

    private Mesh Rippled(RippleDeformer ripple)
    {
        var sheet = new SceneObject("Pond").AddModel(shared, new Material());
        sheet.Add(ripple);
        RunSeconds(0.5);
        return sheet.Get<MeshRenderer>().Mesh!;
    }
}
