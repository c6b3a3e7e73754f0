/*
 * Lays out a Course from the plan and builds its objects inside a template: the stages in order,
 * then the finish, then a lagoon if the plan has one. Each stage gets its LevelStage counts and
 * named groups of places, then its platform, ways and props. Those builders add their still parts
 * to one shared Fixtures, which becomes meshes at the end of the stage.
 */
namespace Steplings.Content;

/// <summary>Turns a map's plan into the template that <see cref="LevelGenerator"/> copies.</summary>
internal static class MapAssembler
{
    public static SceneObject Assemble(MapPlan plan) => Template.Create("Map", map =>
    {
        var course = new Course(plan);
        map.Add(new NavSurface { Layers = LayerMask.Of(Layers.Ground, Layers.Fences) });
        foreach (var (index, platform) in course.Stages.Index())
            AddStage(map, platform, index);
        // Carries on the cycle of rim colours: after three stages the finish takes number 3, which
        // is the first colour again.
        FinishModel.AddTo(map, course.Finish, CourseMaterials.Rim(plan.Stages.Length));
        if (plan.Lagoon)
            WaterModel.AddLagoon(map, course);
    });

    private static void AddStage(SceneObject map, Platform platform, int index)
    {
        var stage = map.AddAt($"Stage{index + 1}", platform.Centre);
        stage.Add(new LevelStage
        {
            inputCraftablesCount = platform.Entries,
            outputCraftablesCount = platform.Exits.Count,
        });
        AddMarkers(stage, platform, isFirst: index == 0);

        var fixtures = new Fixtures();
        PlatformModel.AddTo(stage, platform, fixtures, CourseMaterials.Floor);
        // A way is given the rim colour of the stage it leads to, so one that skips a stage from
        // the first takes the third colour.
        foreach (var way in platform.Exits)
            WayModel.AddTo(stage, way, fixtures, CourseMaterials.Rim(index + way.StageChange));
        AddProps(stage, platform, fixtures);
        // Must stay last, since it joins what the lists hold at this moment; a solid added later
        // would not be drawn.
        fixtures.AddTo(stage, CourseMaterials.Rim(index));
    }

    private static void AddMarkers(SceneObject stage, Platform platform, bool isFirst)
    {
        var corner = platform.GridExtents;
        var area = new SceneObject("SpawnArea", stage).Add<SpawnArea>().Object;
        // Three corners in turn round the grid: extents of (6, 4) give (-6, -4), (6, -4) and (6,
        // 4).
        AddPlaces(area, "Corners", new[] { -corner, corner with { Y = -corner.Y }, corner }.Select(platform.PlaceOf));
        AddPlaces(stage, "DecorationPlaces", DecorationPlaces.On(platform, isFirst));
        // The first stage has its starting row; a later one has a place for each arriving way, 2
        // inside the edge.
        AddPlaces(stage, LevelStage.SPAWN_PLACES, isFirst
            ? platform.StartingRow()
            : platform.Arrivals.Select(way => way.To.Inside(depth: 2)));
        if (platform.Plan.Dummy is { } dummy)
            stage.AddAt("DummyPlace", platform.PlaceOf(dummy));
    }

    private static void AddPlaces(SceneObject parent, string name, IEnumerable<Vector3> places)
    {
        var group = new SceneObject(name, parent);
        foreach (var place in places)
            group.AddAt("Place", place);
    }

    private static void AddProps(SceneObject stage, Platform platform, Fixtures fixtures)
    {
        var plan = platform.Plan;
        if (plan.Dummy is { } dummy)
            fixtures.Painted.Add(DummyModel.WarningRing.At(platform.PlaceOf(dummy)));
        foreach (var place in plan.PowerUps)
            PowerUpModel.AddTo(stage, platform.PlaceOf(place));
        foreach (var (index, place) in plan.Spinners.Index())
            SpinnerModel.AddTo(stage, platform.PlaceOf(place), fixtures, isClockwise: index % 2 == 0);
        // Pairs holes with their plans by index, so platform.Holes must keep the order of
        // plan.Holes.
        foreach (var hole in platform.Holes.Where((_, index) => plan.Holes[index].Water))
            WaterModel.AddPool(stage, hole, platform.Centre.Y);
    }
}
