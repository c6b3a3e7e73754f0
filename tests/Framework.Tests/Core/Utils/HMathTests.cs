/*
 * Checks the helpers for bounds, fitting, rotation and tolerance on blocks whose meshes hold just
 * two opposite corners, so the expected numbers can be worked out by hand.
 */
namespace Halvorn.Framework.Tests;

public sealed class HMathTests : TestHost
{
    [Fact]
    public void Bounds_leave_out_empty_and_switched_off_children()
    {
        var root = new SceneObject("Root") { Position = new(9, 9, 9) };
        new SceneObject("Empty", root).Position = new(50, 0, 0);
        // With no mesh to measure, the bounds shrink to the root's own position.
        Assert.Equal(new Bounds(root.Position, root.Position), HMath.GetBounds(root));

        Block(root, Vector3.One).Position = Vector3.Zero;
        Block(root, new Vector3(100)).SetActive(false);
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.One), HMath.GetBounds(root));
    }

    [Fact]
    public void A_fitted_and_centred_model_lies_inside_its_holder()
    {
        var holder = Block(null, new(4, 2, 6));
        var model = Block(null, new(1, 8, 2));

        model.LocalScale = HMath.GetFitScale(model, holder);
        model.Position = HMath.GetCenteredPosition(model, new(2, 1, 3));

        // Holder to model gives the ratios 4, 0.25 and 3. The smallest, 0.25, turns (1, 8, 2) into
        // (0.25, 2, 0.5).
        Assert.Equal(Bounds.Around(new(2, 1, 3), new(0.25f, 2, 0.5f)), HMath.GetBounds(model, true));
        // Empty bounds give 2, the holder's shortest side, and not an infinite ratio.
        Assert.Equal(2, HMath.GetFitScaleMultiplier(default, HMath.GetBounds(holder, true)));
    }

    [Fact]
    public void A_vector_turns_anticlockwise_and_nearness_is_strict()
    {
        var turned = HMath.RotateVector(new Vector2(2, 1), 90);

        Assert.Equal(-1, turned.X, 1e-5f);
        Assert.Equal(2, turned.Y, 1e-5f);
        Assert.True(HMath.Equals(1, 1.0009f, 0.001f));
        // 0.5 is exact in binary, so the difference equals the tolerance.
        Assert.False(HMath.Equals(0, 0.5f, 0.5f));
    }

    private static SceneObject Block(SceneObject? parent, Vector3 size) => new SceneObject("Block", parent)
        .Add(new MeshRenderer { Mesh = new Mesh("Diagonal") { Positions = [Vector3.Zero, size] } }).Object;
}
