namespace Halvorn.Engine;

/// <summary>Fills a polygon with holes: each hole is cut open to the outer edge, then ears are clipped off.</summary>
internal static class Triangulator
{
    /// <param name="points">The outer edge, anticlockwise, followed by each hole, clockwise.</param>
    /// <param name="counts">How many of the points belong to each of those.</param>
    public static int[] Fill(Vector2[] points, int[] counts)
    {
        List<List<int>> loops =
            [.. counts.Select((count, i) => Enumerable.Range(counts.Take(i).Sum(), count).ToList())];
        var outer = loops[0];
        foreach (var hole in loops.Skip(1).OrderByDescending(hole => hole.Max(index => points[index].X)))
            CutOpen(points, outer, hole, loops);

        List<int> triangles = [];
        while (outer.Count >= 3)
        {
            // Only an edge that crosses itself has no ear; dropping any corner still ends the work.
            int ear = Enumerable.Range(0, outer.Count).FirstOrDefault(i => IsEar(points, outer, i));
            var (a, b, c) = Corner(outer, ear);
            if (Turn(points[a], points[b], points[c]) > 0)
                triangles.AddRange(a, b, c);
            outer.RemoveAt(ear);
        }

        return [.. triangles];
    }

    private static void CutOpen(Vector2[] points, List<int> outer, List<int> hole, List<List<int>> loops)
    {
        int start = hole.IndexOf(hole.MaxBy(index => points[index].X));
        var from = points[hole[start]];
        int target = Enumerable.Range(0, outer.Count)
            .OrderBy(i => Vector2.DistanceSquared(from, points[outer[i]]))
            .FirstOrDefault(i => OpensTowards(points, outer, i, from)
                && !loops.Any(loop => Crosses(points, loop, from, points[outer[i]])));
        outer.InsertRange(target, [outer[target], .. hole[start..], .. hole[..(start + 1)]]);
    }

    private static bool OpensTowards(Vector2[] points, List<int> loop, int position, Vector2 point)
    {
        var (a, b, c) = Corner(loop, position);
        bool leftOfFirst = Turn(points[a], points[b], point) > 0;
        bool leftOfSecond = Turn(points[b], points[c], point) > 0;
        return Turn(points[a], points[b], points[c]) > 0 ? leftOfFirst && leftOfSecond : leftOfFirst || leftOfSecond;
    }

    private static bool Crosses(Vector2[] points, List<int> loop, Vector2 from, Vector2 to) =>
        Enumerable.Range(0, loop.Count).Any(i =>
        {
            var (a, b) = (points[loop[i]], points[loop[(i + 1) % loop.Count]]);
            return Turn(from, to, a) * Turn(from, to, b) < 0 && Turn(a, b, from) * Turn(a, b, to) < 0;
        });

    private static bool IsEar(Vector2[] points, List<int> loop, int position)
    {
        var (first, second, third) = Corner(loop, position);
        var (a, b, c) = (points[first], points[second], points[third]);
        return Turn(a, b, c) > 0 && !loop.Exists(index => points[index] is var p && p != a && p != b && p != c
            && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }

    private static (int, int, int) Corner(List<int> loop, int position) =>
        (loop[(position + loop.Count - 1) % loop.Count], loop[position], loop[(position + 1) % loop.Count]);

    /// <summary>Positive when the way from a through b to c turns left.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);
}
