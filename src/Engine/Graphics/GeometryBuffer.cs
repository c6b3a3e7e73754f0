using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>
/// Triangles in world space that last for one draw. It keeps its memory, so refilling makes no garbage.
/// </summary>
public sealed class GeometryBuffer
{
    private readonly List<Vertex> vertices = new(4096);
    private readonly List<int> triangles = new(8192);

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three indexes into <see cref="Vertices"/> a triangle.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(triangles);

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
    }

    /// <returns>The index of the vertex.</returns>
    public int AddVertex(in Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    /// <summary>Joins four vertices, given in order round the edge.</summary>
    public void JoinQuad(int a, int b, int c, int d) => triangles.AddRange(a, b, c, a, c, d);

    /// <summary>
    /// Adds a rectangle that reaches from its centre by two half-axes and shows an area of the texture.
    /// </summary>
    public void AddQuad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Color color, Area uvs)
    {
        var normal = Vector3.Cross(halfUp, halfRight).Normalized;
        JoinQuad(
            AddVertex(new Vertex(center - halfRight - halfUp, color, uvs.Min, normal)),
            AddVertex(new Vertex(center - halfRight + halfUp, color, new Vector2(uvs.Min.X, uvs.Max.Y), normal)),
            AddVertex(new Vertex(center + halfRight + halfUp, color, uvs.Max, normal)),
            AddVertex(new Vertex(center + halfRight - halfUp, color, new Vector2(uvs.Max.X, uvs.Min.Y), normal)));
    }

    /// <summary>Adds a tinted copy of a small mesh.</summary>
    public void AddMesh(Mesh mesh, in Matrix4x4 pose, Color color)
    {
        int first = vertices.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var vertex = mesh.VertexAt(i);
            vertices.Add(new Vertex(
                Vector3.Transform(vertex.Position, pose),
                vertex.Color * color,
                vertex.Uv,
                Vector3.TransformNormal(vertex.Normal, pose)));
        }

        foreach (int index in mesh.Triangles)
            triangles.Add(first + index);
    }

    /// <summary>
    /// Adds a band through the points that turns its face to a camera. The texture's u runs along it.
    /// </summary>
    public void AddRibbon(ReadOnlySpan<Vector3> points, Camera camera, in RibbonStyle style)
    {
        if (points.Length < 2)
            return;

        for (int i = 0; i < points.Length; i++)
        {
            float share = (float)i / (points.Length - 1);
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var sight = camera.IsOrthographic ? camera.Object.Forward : points[i] - camera.Object.Position;
            var side = Vector3.Cross(sight, along).Normalized * float.Lerp(style.StartWidth, style.EndWidth, share) / 2;
            var color = Color.Lerp(style.StartColor, style.EndColor, share);
            int left = AddVertex(new Vertex(points[i] - side, color, new Vector2(share, 0), -sight));
            int right = AddVertex(new Vertex(points[i] + side, color, new Vector2(share, 1), -sight));
            if (i > 0)
                JoinQuad(left - 2, right - 2, right, left);
        }
    }
}
