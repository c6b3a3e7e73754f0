namespace Halvorn.Engine;

/// <summary>Paths for tubes.</summary>
public static class Polyline
{
    /// <summary>A smooth path through the points, with <paramref name="steps"/> pieces between each two.</summary>
    public static Vector3[] Smooth(IReadOnlyList<Vector3> points, int steps = 4, bool isClosed = false)
    {
        int count = isClosed ? points.Count * steps : (points.Count - 1) * steps + 1;
        return [.. Enumerable.Range(0, count).Select(i => Between(i / steps, (float)(i % steps) / steps))];

        Vector3 Between(int index, float t)
        {
            var (a, b, c, d) = (PointAt(index - 1), PointAt(index), PointAt(index + 1), PointAt(index + 2));
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        Vector3 PointAt(int index) => points[Neighbour(index, points.Count, isClosed)];
    }

    /// <summary>For each point a rotation whose z runs along the path, twisting as little as possible.</summary>
    internal static Quaternion[] Frames(IReadOnlyList<Vector3> path, bool isClosed)
    {
        var frames = new Quaternion[path.Count];
        for (int i = 0; i < frames.Length; i++)
        {
            var tangent = (path[Neighbour(i + 1, path.Count, isClosed)] - path[i]).Normalized
                + (path[i] - path[Neighbour(i - 1, path.Count, isClosed)]).Normalized;
            frames[i] = i == 0
                ? Quaternion.LookRotation(tangent)
                : Quaternion.FromTo(frames[i - 1] * Vector3.Forward, tangent) * frames[i - 1];
        }

        return frames;
    }

    /// <summary>
    /// An index just beyond either end wraps round on a closed line and stays at the end on an open one.
    /// </summary>
    internal static int Neighbour(int index, int count, bool isClosed) =>
        isClosed ? (index + count) % count : Math.Clamp(index, 0, count - 1);
}
