namespace Halvorn.Engine;

/// <summary>A triangle of the level in world space, with its normal worked out once.</summary>
internal readonly record struct NavFace(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Points out of the solid; zero for a triangle without area.</summary>
    public Vector3 Normal { get; } = new Triangle(A, B, C).Normal;

    /// <summary>The height of the triangle's plane, which must not be upright.</summary>
    public float HeightAt(float x, float z) => A.Y - (Normal.X * (x - A.X) + Normal.Z * (z - A.Z)) / Normal.Y;

    /// <summary>Whether a point lies over or under a triangle that faces up.</summary>
    public bool Covers(Vector2 point) => IsInside(A, B, point) && IsInside(B, C, point) && IsInside(C, A, point);

    private static bool IsInside(Vector3 from, Vector3 to, Vector2 point) =>
        (to.Z - from.Z) * (point.X - from.X) - (to.X - from.X) * (point.Y - from.Z) >= -1e-4f;
}
