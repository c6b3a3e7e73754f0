namespace Halvorn.Engine;

/// <summary>
/// A capsule in local units. Its radius grows with the largest of its object's scales across the axis.
/// </summary>
public class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => field = Changed(value); }

    public float Radius { get; set => field = Changed(value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => field = Changed(value); } = 2;

    /// <summary>The local direction in which the capsule is long.</summary>
    public Vector3 Axis { get; set => field = Changed(value.Normalized); } = Vector3.Up;

    private protected override Convex PieceInWorld(int index)
    {
        var across = Vector3.Abs(Object.Scale) * Vector3.SquareRoot(Vector3.Abs(Vector3.One - Axis * Axis));
        float radius = Radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        var toTip = Vector3.TransformNormal(Axis * (Height / 2), Object.WorldMatrix);
        var toEnd = toTip.Normalized * MathF.Max(0, toTip.Length() - radius);
        var center = Object.TransformPoint(Center);
        return Convex.Capsule(center - toEnd, center + toEnd, radius);
    }
}
