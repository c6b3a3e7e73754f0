namespace Steplings;

/// <summary>Works out where everything of a map lies. The lowest floor is at height 0.</summary>
internal sealed class Course
{
    /// <summary>The least length of the jetty in front of a ladder.</summary>
    private const float JETTY_LENGTH = 2;

    private const float FINISH_DEPTH = 13;

    /// <summary>Room on the finish beside the outermost arrivals, where the podium can still come up behind a winner.</summary>
    private const float FINISH_MARGIN = 5.5f;

    private readonly List<Platform> platforms = [];

    public Course(MapPlan plan)
    {
        Plan = plan;
        platforms.Add(new Platform(plan.Stages[0], Vector3.Up * StartHeight(plan), plan.Racers));
        foreach (var next in plan.Stages.Skip(1))
            platforms.Add(PlaceAfter(platforms[^1], next));
        platforms.Add(PlaceAfter(platforms[^1], FinishAfter(plan.Stages[^1])));

        foreach (var (index, stage) in Stages.Index())
        {
            foreach (var request in RequestsOf(stage.Plan))
                Connect(index, request);
        }
    }

    public MapPlan Plan { get; }

    /// <summary>The stages, and then the finish.</summary>
    public IReadOnlyList<Platform> Platforms => platforms;

    public IEnumerable<Platform> Stages => platforms.SkipLast(1);

    public Platform Finish => platforms[^1];

    /// <summary>The fields of the ways that miss the stage they leave or the one they lead to.</summary>
    public List<string> StrayWays { get; } = [];

    private static float RiseAfter(StagePlan stage) =>
        stage.Rise ?? (stage.Bridges.Length > 0 ? stage.Steps * Way.RISER : Way.LadderHeight(stage.Steps));

    private static float StartHeight(MapPlan plan) =>
        -Enumerable.Range(0, plan.Stages.Length + 1).Min(count => plan.Stages.Take(count).Sum(RiseAfter));

    private static IEnumerable<Request> RequestsOf(StagePlan stage) =>
    [
        .. stage.Bridges.Select((x, i) => new Request($"bridges[{i}]", WayKind.BRIDGE, x)),
        .. stage.Ladders.Select((x, i) => new Request($"ladders[{i}]", WayKind.LADDER, x)),
        .. stage.Shortcuts.Select((way, i) => new Request($"shortcuts[{i}]", way.Kind, way.X, way.Steps, way.Skips)),
    ];

    /// <summary>A platform wide enough for all the ways that lead to it.</summary>
    private static StagePlan FinishAfter(StagePlan last)
    {
        float[] arrivals = [.. RequestsOf(last).Select(request => request.ArrivalX(last)).DefaultIfEmpty()];
        return new StagePlan
        {
            Size = new Vector2(MathF.Max(14, arrivals.Max() - arrivals.Min() + 2 * FINISH_MARGIN), FINISH_DEPTH),
            Shift = (arrivals.Min() + arrivals.Max()) / 2,
            Steps = 0,
        };
    }

    private static Platform PlaceAfter(Platform previous, StagePlan next)
    {
        var plan = previous.Plan;
        var centre = previous.Centre + new Vector3(next.Shift, RiseAfter(plan), 0);
        var (kind, wanted) = plan.Bridges.Length > 0
            ? (WayKind.BRIDGE, plan.Steps * Way.TREAD)
            : (WayKind.LADDER, JETTY_LENGTH);

        // Put on top of the previous platform, the ways come out too short by just the distance to move.
        var trial = new Platform(next, centre, 0);
        float shortest = RequestsOf(plan).Where(request => request.Kind == kind)
            .Min(request => request.Between(previous, trial)?.Length) ?? -plan.Size.Y;
        return new Platform(next, centre + Vector3.Forward * (wanted - shortest), next.Entries ?? previous.Entries);
    }

    private void Connect(int index, Request request)
    {
        request = request with { Field = $"stages[{index}].{request.Field}" };
        var (from, to) = (platforms[index], platforms.ElementAtOrDefault(index + request.StageChange));
        if (to is null || request.Between(from, to) is not { } way)
        {
            StrayWays.Add(request.Field);
            return;
        }

        from.Exits.Add(way);
        to.Arrivals.Add(way);
    }

    private sealed record Request(string Field, WayKind Kind, float X, int? Steps = null, bool Skips = false)
    {
        public int StageChange => Skips ? 2 : 1;

        /// <summary>From the centre of the stage that it leaves. Only bridges and causeways can curve.</summary>
        public float ArrivalX(StagePlan stage) =>
            Kind is WayKind.BRIDGE or WayKind.CAUSEWAY && !Skips ? X * stage.Fan + stage.Bend : X;

        public Way? Between(Platform from, Platform to) =>
            Mouth.Find(from.Edge, from.Centre.X + X, from.Centre.Y, isFar: true) is { } start
            && Mouth.Find(to.Edge, from.Centre.X + ArrivalX(from.Plan), to.Centre.Y, isFar: false) is { } end
                ? new Way(Field, Kind, start, end, StageChange, Steps)
                : null;
    }
}
