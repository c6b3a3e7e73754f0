namespace Steplings.Content;

internal static class Strips
{
    /// <summary>Spans a sheet over lines of equally many points. It faces up when each lies left of the next.</summary>
    public static Mesh Between(string name, IReadOnlyList<IReadOnlyList<Vector3>> lines)
    {
        int length = lines[0].Count;
        var mesh = new Mesh(name)
        {
            Positions = [.. lines.SelectMany(line => line)],
            Triangles =
            [
                .. Enumerable.Range(0, (lines.Count - 1) * length)
                    .Where(i => i % length < length - 1)
                    .SelectMany(i => new[] { i, i + 1, i + length, i + 1, i + length + 1, i + length }),
            ],
        };
        mesh.RecomputeNormals();
        return mesh;
    }

    /// <summary>The points of a closed contour at a height, with the first one again at the end.</summary>
    public static Vector3[] Loop(this Contour contour, float y) =>
        [.. contour.Points.Append(contour.Points[0]).Select(point => new Vector3(point.X, y, point.Y))];
}
