/*
 * Fences a platform in. AddTo gathers the edge, the railed holes and a short line on either side
 * of each mouth, and gives each line to Add, which makes the invisible fence, handrail and posts
 * from it. The edge must go through Cut before Runs, since a piece is kept or dropped as a whole.
 * Lines lie at floor height, and Handrail does the lifting; WayModel uses it and PostsAlong too.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>White rails on coloured posts along a platform's edges, and their invisible walls.</summary>
internal static class Railings
{
    private const float HEIGHT = 0.8f;
    private const float INSET = 0.3f;
    private const float POST_SPACING = 2.6f;

    private static readonly Solid Post =
        Lathe(Contour.Open((0.17f, 0), (0.17f, 0.92f), (0.11f, 1.04f), (0, 1.07f)), sides: 6);

    public static void AddTo(SceneObject parent, Platform platform, Fixtures fixtures)
    {
        float y = platform.Centre.Y;
        Mouth[] mouths = [.. platform.Mouths];
        // Built and planned holes are matched by index, so both lists must keep the same order.
        var railedHoles = platform.Holes.Where((_, index) => platform.Plan.Holes[index].Railed);
        foreach (var run in Runs(Cut(platform.Edge.Contour.Inset(INSET).Loop(y), mouths), HasRail))
            Add(parent, run, fixtures, postsAtEnds: true);
        // A negative inset widens the contour, so the rail stands on the floor round the hole.
        foreach (var hole in railedHoles)
            Add(parent, hole.Contour.Inset(-INSET).Loop(y), fixtures, postsAtEnds: true);
        // With Rails.NONE no edge run supplies end posts, so these lines bring their own.
        foreach (var line in mouths.SelectMany(mouth => new[] { BesideDoormat(mouth, -1), BesideDoormat(mouth, 1) }))
            Add(parent, line, fixtures, postsAtEnds: platform.Plan.Rails == Rails.NONE);

        bool HasRail(Vector3 from, Vector3 to) => !mouths.Any(mouth => mouth.Holds((from + to).XZ / 2))
            && platform.Plan.Rails switch
            {
                Rails.ENDS => MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z),
                var rails => rails == Rails.ALL,
            };
    }

    public static Solid Handrail(IReadOnlyList<Vector3> line) => Tube(line, 0.11f, sides: 6).At(0, HEIGHT, 0);

    /// <summary>Posts evenly along a line.</summary>
    public static Solid PostsAlong(IReadOnlyList<Vector3> line, bool atEnds)
    {
        var track = new Track([.. line]);
        // At least one gap, so that a short line never divides by zero. A length of 10 gives
        // round(3.85) = 4 gaps of 2.5: five posts with the ends, three without.
        int gaps = Math.Max(1, (int)MathF.Round(track.Length / POST_SPACING));
        return Join(Enumerable.Range(atEnds ? 0 : 1, atEnds ? gaps + 1 : gaps - 1)
            .Select(i => Post.At(track.PointAt(track.Length * i / gaps))));
    }

    private static void Add(SceneObject parent, IReadOnlyList<Vector3> line, Fixtures fixtures, bool postsAtEnds)
    {
        parent.AddFence(line);
        fixtures.Painted.Add(Handrail(line));
        fixtures.Tinted.Add(PostsAlong(line, postsAtEnds));
    }

    private static Vector3[] BesideDoormat(Mouth mouth, int side)
    {
        var outer = mouth.Threshold + Vector3.Right * side * Way.RAIL_OFFSET;
        return [outer with { Z = mouth.EdgeAt(side) + mouth.Inwards * INSET }, outer];
    }

    /// <summary>The same line with a point wherever it passes the side of a mouth.</summary>
    private static List<Vector3> Cut(Vector3[] line, Mouth[] mouths)
    {
        List<Vector3> points = [line[0]];
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            // Finds where a mouth's side crosses this piece: from X -5 to 5, a side at 1 gives
            // share 0.6. If X is constant, the division gives infinity or NaN, which fails the
            // range test. The last filter nudges the point 1% towards each threshold, so crossings
            // on an edge away from the mouth are dropped.
            points.AddRange(mouths.SelectMany(mouth => new[] { mouth.X - Way.RAIL_OFFSET, mouth.X + Way.RAIL_OFFSET })
                .Select(x => (x - from.X) / (to.X - from.X))
                .Where(share => share is > 0.002f and < 0.998f)
                .Order()
                .Select(share => Vector3.Lerp(from, to, share))
                .Where(point => mouths.Any(mouth => mouth.Holds(Vector2.Lerp(point.XZ, mouth.Threshold.XZ, 0.01f)))));
            points.Add(to);
        }

        return points;
    }

    /// <summary>The unbroken stretches of a closed line whose pieces are kept.</summary>
    private static List<List<Vector3>> Runs(List<Vector3> loop, Func<Vector3, Vector3, bool> isKept)
    {
        List<List<Vector3>> runs = [];
        foreach (var (from, to) in loop.Zip(loop.Skip(1)).Where(piece => isKept(piece.First, piece.Second)))
        {
            if (runs.Count == 0 || runs[^1][^1] != from)
                runs.Add([from]);
            runs[^1].Add(to);
        }

        // The loop may start inside a kept stretch. With B to C dropped from A B C D A, the runs
        // [A, B] and [C, D, A] become [C, D, A, B].
        if (runs.Count > 1 && runs[^1][^1] == runs[0][0])
        {
            runs[^1].AddRange(runs[0].Skip(1));
            runs.RemoveAt(0);
        }

        return runs;
    }
}
