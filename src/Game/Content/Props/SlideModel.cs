/*
 * Lays knots from a way's landing to the stage it leads to and runs two splines through them:
 * Chute bends a half pipe along one, and the follower travels the other. Descending sets the
 * knots' heights, so Spiral and Wave matter only for their course seen from above. No mesh is kept
 * in a static field, so the work happens in AddTo and not while preloading.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A striped chute behind a door: a spiral down to the next stage, or a long wave past it.</summary>
internal static class SlideModel
{
    /// <summary>From the door to the lip of the chute.</summary>
    public const float LANDING_LENGTH = 1.8f;

    private const float SPEED = 17;
    private const float HALF_WIDTH = 1.2f;
    private const float FLATNESS = 0.6f;
    private const float SPIRAL_RADIUS = 3.3f;
    private const float STRIPE_LENGTH = 0.8f;

    public static void AddTo(SceneObject stage, Way way, Fixtures fixtures)
    {
        // Starts 0.3 before the walkway's end, so that chute and landing overlap.
        var start = way.PointAt(way.SteppedLength + LANDING_LENGTH - 0.3f);
        // Points away from the stage's centre, so the chute swings out to the side where the way
        // starts.
        float outwards = way.From.X < stage.Position.X ? -1 : 1;
        var knots = Descending(way.StageChange > 1 ? Wave(start, way, outwards) : Spiral(start, outwards), way);
        fixtures.Painted.Add(Chute(Track.Spline([.. knots, way.To.Inside(0.4f) + Vector3.Up * 0.1f])));

        var slide = stage.AddAt("Slide", start, Layers.Props);
        // Relative to the start, where the follower's parent stands. It ends 1.8 inside the stage,
        // past the chute's own end at 0.4.
        var path = Track.Spline([.. knots.Append(way.To.Inside(1.8f)).Select(knot => knot - start)]);
        var follower = new SceneObject("Follower", slide)
            .Add(new SplineFollower { Path = path, Speed = SPEED, Tilts = false });
        slide.AddTrigger(Vector3.Forward * 0.4f, new(Way.WIDTH, 4, 0.6f));
        slide.Add(new Slide { follower = follower });

        // Nobody gets back up the chute.
        var side = Vector3.Right * Way.RAIL_OFFSET;
        stage.AddFence([way.To.Threshold - side, way.To.Threshold + side]);
    }

    /// <summary>
    /// A full turn that begins and ends at the start's X, heading forwards both times. Adding the
    /// radius brings the circle's first point onto that line.
    /// </summary>
    private static IEnumerable<Vector3> Spiral(Vector3 start, float outwards) =>
        Contour.Arc(SPIRAL_RADIUS, 180, -180, 8).Flat()
            .Select(point => start + new Vector3(outwards * (point.X + SPIRAL_RADIUS), 0, point.Z + 2.2f))
            .Prepend(start);

    private static IEnumerable<Vector3> Wave(Vector3 start, Way way, float outwards)
    {
        var end = way.To.Threshold - Vector3.Forward * 3;
        // Even, so the last knot has no sideways shift. A distance of 30 gives 2 * 2 = 4 swings
        // with shifts 0, 3.5, 0, 3.5, 0; anything below 28 gives 2.
        int swings = 2 * Math.Max(1, (int)((end.Z - start.Z) / 14));
        return Enumerable.Range(0, swings + 1)
            .Select(i => Vector3.Lerp(start + Vector3.Forward * 2, end, (float)i / swings)
                + Vector3.Right * outwards * (i % 2 * 3.5f))
            .Prepend(start);
    }

    /// <summary>Leads the knots on to the stage's edge, and lets them fall evenly to its floor.</summary>
    private static Vector3[] Descending(IEnumerable<Vector3> course, Way way)
    {
        Vector3[] knots = [.. course, way.To.Threshold];
        float[] runs = [0, .. knots.Zip(knots.Skip(1), (from, to) => (to - from).XZ.Length())];
        var (top, foot) = (knots[0].Y, way.To.Y + 0.15f);
        return [.. knots.Select((knot, i) => knot with { Y = float.Lerp(top, foot, ShareAt(i)) })];

        // Goes by ground covered and not by knot count, which keeps the slope even: runs of 0, 2,
        // 6, 2 give shares 0, 0.2, 0.8, 1.
        float ShareAt(int knot) => runs[..(knot + 1)].Sum() / runs.Sum();
    }

    /// <summary>Half a pipe, made upright and straight and then bent along the track.</summary>
    private static Solid Chute(Track track)
    {
        int rings = (int)(track.Length / STRIPE_LENGTH);
        float[] distances = [.. Enumerable.Range(0, rings + 1).Select(i => 0.05f + (track.Length - 0.1f) * i / rings)];
        var profile = Contour.Open(
        [
            .. distances.Select(distance => (HALF_WIDTH + 0.15f, distance)),
            .. Enumerable.Reverse(distances).Select(distance => (HALF_WIDTH, distance)),
        ]);
        // Coloured before it is bent, while Y is still the distance along the track. Halving the
        // ring index gives each stripe two rings.
        var pipe = Lathe(profile, sides: 6, degrees: 180)
            .Patterned(point => Color.Hex((int)(point.Y / track.Length * rings) / 2 % 2 == 0 ? 0xFFC629u : 0xFFE98Au))
            .Warped(Bend);
        return pipe + Lip(-HALF_WIDTH - 0.07f) + Lip(HALF_WIDTH + 0.07f);

        Solid Lip(float x) =>
            Tube([.. distances.Select(distance => Bend(new(x, distance, 0)))], 0.17f, sides: 6).Painted(0xFF5A6E);

        // Here x goes across, y along and z down: z = HALF_WIDTH lies on the track, and z = 0
        // stands 1.2 * 0.6 = 0.72 above it. The track must not run straight up or down, or the
        // cross product gives no sideways direction.
        Vector3 Bend(Vector3 point) => track.PointAt(point.Y)
            + Vector3.Cross(Vector3.Up, track.DirectionAt(point.Y)).Normalized * point.X
            + Vector3.Up * (HALF_WIDTH - point.Z) * FLATNESS;
    }
}
