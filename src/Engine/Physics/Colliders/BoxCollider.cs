namespace Halvorn.Engine;

/// <summary>A box along its object's axes, in local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => field = Changed(value); }

    public Vector3 Size { get; set => field = Changed(value); } = Vector3.One;

    private protected override Convex PieceInWorld(int index)
    {
        ref readonly var matrix = ref Object.WorldMatrix;
        var half = Size / 2;

        // A mirrored box is the same box, but its faces would be wound inwards.
        if (Object.Scale is var scale && scale.X * scale.Y * scale.Z < 0)
            half = -half;

        return Convex.Box(
            Object.TransformPoint(Center),
            matrix.X.AsVector3() * half.X,
            matrix.Y.AsVector3() * half.Y,
            matrix.Z.AsVector3() * half.Z);
    }
}
