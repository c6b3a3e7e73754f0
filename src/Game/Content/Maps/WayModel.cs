using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Puts a way together from a walkway, steps or rungs, a door and a ride, as its kind asks.</summary>
internal static class WayModel
{
    private const float PLANK_LENGTH = 1.1f;

    /// <param name="beyond">The rim of the platform that it leads to, which is also the colour of its doors.</param>
    public static void AddTo(SceneObject stage, Way way, Fixtures fixtures, Material beyond)
    {
        float length = WalkedLength(way);
        AddWalkway(stage, way, length);
        AddPlanks(way, way.Kind == WayKind.LADDER ? 0 : way.SteppedLength, length, fixtures);

        var rails = Rails(way, length);
        if (way.Kind == WayKind.LADDER)
            LadderModel.AddTo(stage, way, rails, fixtures, beyond);
        else
            BridgeModel.AddTo(stage, way, rails, fixtures, beyond);

        if (way.Kind == WayKind.SLIDE)
            SlideModel.AddTo(stage, way, fixtures);
        else if (way.Kind == WayKind.TRAMPOLINE)
            TrampolineModel.AddTo(stage, way, fixtures);
        else if (way.Kind == WayKind.ELEVATOR)
            ElevatorModel.AddTo(stage, way, fixtures, beyond);
    }

    /// <summary>How far a figure goes on foot, before a ride takes over.</summary>
    private static float WalkedLength(Way way) => way.Kind switch
    {
        WayKind.SLIDE => way.SteppedLength + SlideModel.LANDING_LENGTH,
        WayKind.TRAMPOLINE => way.SteppedLength + TrampolineModel.RUN_UP,
        WayKind.ELEVATOR => way.Length - ElevatorModel.DEPTH,
        _ => way.Length,
    };

    /// <summary>A line along the way, with as few points as its curves allow.</summary>
    private static Vector3[] Line(Way way, float length, float offset)
    {
        int pieces = way.From.X == way.To.X ? 1 : 8;
        var distances = Enumerable.Range(0, pieces + 1).Select(i => length * i / pieces);
        if (way.Kind == WayKind.SLIDE)
            distances = distances.Append(way.SteppedLength).Order();
        return [.. distances.Select(distance => way.PointAt(distance, offset))];
    }

    // The ground is there from the start, as one smooth ramp; only the steps' walls keep the player off it.
    private static void AddWalkway(SceneObject stage, Way way, float length)
    {
        var (left, right) = (Line(way, length, -Way.RAIL_OFFSET), Line(way, length, Way.RAIL_OFFSET));
        float height = Placing.FENCE_HEIGHT + (way.Kind == WayKind.LADDER ? way.Rise : 0);
        stage.AddBareGround(left, right);
        stage.AddFence(left, height);
        stage.AddFence(right, height);
    }

    private static void AddPlanks(Way way, float from, float to, Fixtures fixtures)
    {
        int count = (int)MathF.Ceiling((to - from) / PLANK_LENGTH - 0.01f);
        for (int i = 0; i < count; i++)
        {
            var near = way.PointAt(float.Lerp(from, to, (float)i / count));
            var far = way.PointAt(float.Lerp(from, to, (i + 1f) / count));
            fixtures.Painted.Add(Box(Way.WIDTH + 0.2f, 0.4f, Vector3.Distance(near, far) + 0.04f, 0.08f, steps: 1)
                .Painted(i % 2 == 0 ? 0xFFE9BEu : 0xFFDB9Eu)
                .At(0, -0.2f, 0).Turned(Quaternion.LookRotation(far - near)).At((near + far) / 2));
        }
    }

    private static Solid Rails(Way way, float length) => Repeat(2, side =>
    {
        var line = Line(way, length, (2 * side - 1) * Way.RAIL_OFFSET);
        return Railings.Handrail(line) + Tube(line, 0.17f, sides: 6).At(0, -0.12f, 0)
            + Railings.PostsAlong(line, atEnds: false);
    });
}
