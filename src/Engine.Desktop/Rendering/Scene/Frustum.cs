namespace Halvorn.Engine.Desktop;

/// <summary>The part of the world that a view-projection matrix takes into clip space.</summary>
internal readonly struct Frustum(in Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 axes = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only for a box that is surely outside.</summary>
    public bool MaySee(in Bounds box) => IsBetween(axes.X, box) && IsBetween(axes.Y, box) && IsBetween(axes.Z, box);

    private static bool Reaches(Vector4 plane, in Bounds box) =>
        Vector4.Dot(plane, new Vector4(box.Center, 1)) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) >= 0;

    private bool IsBetween(Vector4 axis, in Bounds box) => Reaches(axes.W + axis, box) && Reaches(axes.W - axis, box);
}
