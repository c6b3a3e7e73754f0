namespace Halvorn.Engine;

/// <summary>Three corners, wound like the triangles of a <see cref="Mesh"/>.</summary>
public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>The unit vector out of the front side.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized;
}
