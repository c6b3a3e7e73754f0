/*
 * Makes two shots of each map, one from the player's camera at the start and one from high above.
 * The second opens the map just as the first does, then takes the camera over and places it so
 * that all floors fit the view.
 */
namespace Steplings.Playtest;

/// <summary>Every map as the player first sees it, and whole from above.</summary>
internal sealed class MapShots : IShotSet
{
    public IEnumerable<Shot> Shots
    {
        get
        {
            // The maps are listed under a host of their own, and the spread builds all shots
            // before it is disposed. A lazy sequence would ask for the maps after that.
            using var host = new TestHost();
            return [.. MapName.All.SelectMany(ShotsOf)];
        }
    }

    private static IEnumerable<Shot> ShotsOf(MapName map)
    {
        // A COMMON map with number 7 gives "map-common-07-start" and "map-common-07-above".
        string name = $"map-{map.Type}-{map.Number:00}".ToLowerInvariant();
        yield return new Shot($"{name}-start", game => Open(game, map)) { ShowsLayout = false };
        yield return new Shot($"{name}-above", game => LookFromAbove(game, map)) { ShowsLayout = false };
    }

    private static void Open(GameHost game, MapName map)
    {
        game.Load(map);
        game.RunSeconds(0.6);
    }

    private static void LookFromAbove(GameHost game, MapName map)
    {
        Open(game, map);
        // One box around every floor of the map. Aggregate has no seed, so a map without a "Floor"
        // part would throw.
        var floors = LevelGenerator.instance.LevelStages[0].Object.Parent!.SelfAndDescendants()
            .Where(part => part.Name == "Floor")
            .Select(floor => floor.Get<Renderer>().Bounds)
            .Aggregate((all, floor) => all.Including(floor));
        foreach (var other in Camera.Live.Where(camera => !camera.IsMain).ToList())
            other.IsEnabled = false;

        var camera = Camera.Main!;
        // Switched off so that it does not steer the camera away from the place set below. The fog
        // starts only at the far plane, 500 units out.
        CameraController.Main.IsEnabled = false;
        (camera.Near, camera.Far, camera.LensShift) = (10, 500, Vector2.Zero);
        (Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd) = (camera.Far, 2 * camera.Far);
        camera.Object.EulerAngles = Vector3.Right * 62;
        // The view height needed: the larger of depth plus half the height, and padded width over
        // aspect. Floors 12 wide, 4 high and 100 deep at aspect 0.5 give max(102, 40) = 102. The
        // camera then backs off until its view is 1.12 times that high.
        float extent = MathF.Max(floors.Size.Z + floors.Size.Y / 2, (floors.Size.X + 8) / camera.Aspect);
        camera.Object.Position = floors.Center - Vector3.Forward * extent / 10
            - camera.Object.Forward * (1.12f * extent / camera.ViewSizeAt(1).Y);
    }
}
