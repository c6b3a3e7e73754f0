namespace Halvorn.Engine;

// Steps apply in the order written, and turn or scale about the origin: scale, then turn, then place.
public sealed partial class Solid
{
    /// <summary>Moves the solid by an offset.</summary>
    public Solid At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <inheritdoc cref="At(float, float, float)"/>
    public Solid At(Vector3 offset) => Select(vertex => vertex with { Position = vertex.Position + offset });

    /// <summary>Turns the solid by Euler angles.</summary>
    public Solid Turned(float x, float y, float z) => Turned(Quaternion.Euler(x, y, z));

    public Solid Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Solid Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Stretches the solid; a negative factor mirrors it.</summary>
    public Solid Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The solid and its mirror image on the other side of x = 0: both ears, both rails.</summary>
    public Solid Paired() => this + Scaled(-1, 1, 1);

    /// <summary>Copies spread evenly round the y axis: petals, spokes, the points of a crown.</summary>
    public Solid Around(int count) => Solids.Repeat(count, i => Turned(0, 360f * i / count, 0));

    /// <summary>Bends, tapers or ripples the solid by moving each point. The function must be smooth.</summary>
    public Solid Warped(Func<Vector3, Vector3> warp) => Select(vertex =>
    {
        const float probe = 1e-3f;
        var frame = Quaternion.LookRotation(vertex.Normal);
        var position = warp(vertex.Position);
        var across = (warp(vertex.Position + frame * Vector3.Right * probe) - position) / probe;
        var along = (warp(vertex.Position + frame * Vector3.Up * probe) - position) / probe;
        return vertex with { Position = position, Normal = Vector3.Cross(across, along).Normalized };
    });

    public Solid Transformed(Matrix4x4 matrix)
    {
        if (!Matrix4x4.Invert(matrix, out var inverse))
            throw new ArgumentException("A solid cannot be flattened to nothing.", nameof(matrix));

        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Array.ConvertAll(vertices, vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
        });
        return new Solid(moved, matrix.GetDeterminant() < 0 ? [.. Enumerable.Reverse(triangles)] : triangles);
    }
}
