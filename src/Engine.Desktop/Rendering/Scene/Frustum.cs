namespace Halvorn.Engine.Desktop;

/// <summary>The part of the world that a view-projection matrix takes into clip space.</summary>
internal readonly struct Frustum(in Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 axes = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only for a box that is surely outside.</summary>
    public bool MaySee(in Bounds box) => MaySee(box, Vector3.Zero);

    /// <summary>False only for a box that surely stays outside all the way as it is dragged along a line.</summary>
    public bool MaySee(in Bounds box, Vector3 sweep) =>
        IsBetween(axes.X, box, sweep) && IsBetween(axes.Y, box, sweep) && IsBetween(axes.Z, box, sweep);

    /// <summary>
    /// Whether some point of a box, dragged along a line, lies on the side of a plane where (x, y, z, 1) . plane is not
    /// negative.
    /// </summary>
    public static bool Reaches(Vector4 plane, in Bounds box, Vector3 sweep)
    {
        var normal = plane.AsVector3();
        return Vector4.Dot(plane, new Vector4(box.Center, 1)) + Vector3.Dot(Vector3.Abs(normal), box.Extents)
            + MathF.Max(0, Vector3.Dot(normal, sweep)) >= 0;
    }

    private bool IsBetween(Vector4 axis, in Bounds box, Vector3 sweep) =>
        Reaches(axes.W + axis, box, sweep) && Reaches(axes.W - axis, box, sweep);
}
