/*
 * Checks the ways of a course and yields at most one reason for each faulty way. The checks run
 * from shape to kind to place and stop at the first fault, so the later ones can rely on the
 * earlier. Place is judged by sampling points along a way and comparing them with the skipped
 * stage and neighbouring ways.
 */
namespace Steplings;

/// <summary>The part of <see cref="MapRules"/> that concerns the shape of each way and the room round it.</summary>
internal static class WayRules
{
    /// <summary>
    /// Comes to 3.4 between middle lines, which leaves 0.5 between the rails.
    /// </summary>
    private const float LEAST_SPACING = 2 * Way.RAIL_OFFSET + 0.5f;
    private const float GREATEST_SLANT = 4.5f;

    public static IEnumerable<(string Field, string Reason)> FindProblems(Course course) =>
        from stage in course.Stages.Index()
        from way in stage.Item.Exits
        let reason = FaultOfShape(way) ?? FaultOfKind(way) ?? FaultOfPlace(course, stage.Index, way)
        where reason is not null
        select (way.Field, reason);

    /// <summary>
    /// A way 12 long may shift sideways by 5 at most. Without toll steps nothing is left after the
    /// steps, so a kind that needs room there fails.
    /// </summary>
    private static string? FaultOfShape(Way way) => way switch
    {
        _ when MathF.Max(way.From.Outer - way.From.Inner, way.To.Inner - way.To.Outer) > GREATEST_SLANT =>
            "meets the edge of a stage at too sharp an angle",
        _ when MathF.Abs(way.To.X - way.From.X) > way.Length / 2.4f => "bends too sharply for its length",
        _ when way.Length - way.SteppedLength < RoomAfterSteps(way.Kind) =>
            $"needs {RoomAfterSteps(way.Kind)} units between its last step and the next stage",
        _ => null,
    };

    private static float RoomAfterSteps(WayKind kind) => kind switch
    {
        WayKind.CAUSEWAY => 2,
        WayKind.ELEVATOR => 3.5f,
        WayKind.TRAMPOLINE => 4.5f,
        WayKind.SLIDE => 6,
        _ => 0,
    };

    /// <summary>
    /// A slide's steps climb before it drops: 20 steps rise 5, so its end may lie at most 1 above
    /// its start.
    /// </summary>
    private static string? FaultOfKind(Way way) => way.Kind switch
    {
        WayKind.BRIDGE or WayKind.LADDER when way.TollSteps is not null => "is no kind of shortcut",
        WayKind.BRIDGE or WayKind.CAUSEWAY when MathF.Abs(way.Rise) / way.Length > Way.RISER / Way.TREAD + 0.01f =>
            $"is too steep: a step climbs at most {Way.RISER}",
        WayKind.LADDER or WayKind.ELEVATOR when way.Rise < 2.5f => "must lead up by at least 2.5 units",
        WayKind.SLIDE when way.PointAt(way.Length).Y - way.To.Y < 4 => "must lead down by at least 4 units",
        _ => null,
    };

    private static string? FaultOfPlace(Course course, int index, Way way)
    {
        var (next, target) = (course.Platforms[index + 1], course.Platforms[index + way.StageChange]);
        if (!way.IsForRivals && target == course.Finish)
            return "a ride cannot lead to the finish";
        if (way.StageChange > 1 && way.Kind != WayKind.TRAMPOLINE
            && PointsOf(way).Any(point => next.Edge.DepthOf(point.XZ) > -LEAST_SPACING / 2))
            return "runs into the stage that it skips";

        // A way that skips a stage also runs beside the next stage's exits, so these are compared
        // too.
        return course.Platforms[index].Exits.Concat(way.StageChange > 1 ? next.Exits : [])
            .FirstOrDefault(other => other != way && Collide(way, other)) is { } neighbour
            ? $"lies too close to {neighbour.Field}"
            : null;
    }

    /// <summary>
    /// Only the gap along x counts, at the same z and within the built part of b; height plays no
    /// part.
    /// </summary>
    private static bool Collide(Way a, Way b) => PointsOf(a).Any(point =>
        point.Z - b.From.Outer is var distance and >= 0
        && distance <= BuiltLength(b)
        && MathF.Abs(point.X - b.PointAt(distance).X) < LEAST_SPACING);

    private static float BuiltLength(Way way) =>
        way.Kind == WayKind.TRAMPOLINE ? way.SteppedLength + RoomAfterSteps(way.Kind) : way.Length;

    /// <summary>
    /// Samples whole units from 0: a built length of 11.5 gives points 0 to 11.
    /// </summary>
    private static IEnumerable<Vector3> PointsOf(Way way) =>
        Enumerable.Range(0, (int)BuiltLength(way) + 1).Select(distance => way.PointAt(distance));
}
