namespace Halvorn.Engine;

/// <summary>A sphere in local units. It stays round, growing with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => field = Changed(value); }

    public float Radius { get; set => field = Changed(value); } = 0.5f;

    private protected override Convex PieceInWorld(int index)
    {
        var (center, scale) = (Object.TransformPoint(Center), Vector3.Abs(Object.Scale));
        return Convex.Capsule(center, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
