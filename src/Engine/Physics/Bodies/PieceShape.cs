using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Halvorn.Engine;

/// <summary>A piece of a collider as the solver sees it, in the space of the solver's body.</summary>
/// <param name="group">Shapes of the same group do not collide with each other.</param>
internal sealed class PieceShape(Convex piece, Layer layer, object? group) : RigidBodyShape
{
    public Layer Layer { get; } = layer;

    public object? Group { get; private set; } = group;

    /// <summary>
    /// Lets go of the group once the body has left the solver, which may keep a removed shape in its lists for a while:
    /// the group is an object of the level, which would stay alive with it.
    /// </summary>
    public void Release() => Group = null;

    public override void SupportMap(in JVector direction, out JVector result) =>
        piece.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => piece.GetCenter(out point);
}
