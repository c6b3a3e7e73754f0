namespace Halvorn.Engine;

internal static class Surface
{
    private const float ShortestEdge = 1e-5f;

    /// <summary>
    /// Stitches a grid of vertices. Triangles face the way their normals point, and those without area (at poles and
    /// creases) are left out, so callers need care about neither.
    /// </summary>
    public static Solid Grid(int rows, int columns, Func<int, int, Solid.Vertex> vertexAt)
    {
        var vertices = new Solid.Vertex[rows * columns];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = vertexAt(i / columns, i % columns);

        List<int> triangles = [];
        for (int i = 0; i < vertices.Length - columns; i++)
        {
            if (i % columns == columns - 1)
                continue;

            AddTriangle(i, i + 1, i + columns + 1);
            AddTriangle(i, i + columns + 1, i + columns);
        }

        return new Solid(vertices, [.. triangles]);

        void AddTriangle(int first, int second, int third)
        {
            var (a, b, c) = (vertices[first], vertices[second], vertices[third]);
            var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
            var front = Vector3.Cross(ab, ac);
            if (front.Length() <= ShortestEdge * (ab.Length() + ac.Length()))
                return;

            bool facesOut = Vector3.Dot(front, a.Normal + b.Normal + c.Normal) >= 0;
            triangles.AddRange(first, facesOut ? second : third, facesOut ? third : second);
        }
    }
}
