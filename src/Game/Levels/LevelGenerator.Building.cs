/*
 * Turns a load request into a playable level in two parts. BuildLevel clears the old level, copies
 * the map and collects its stages at once; the routine BakeSurface then spends four physics steps
 * on setting the bridges, building the surfaces and spawning the figures. The routine works on the
 * LevelStages that BuildLevel has just filled, so that must come first. PrepareMap can load the
 * next map beforehand, and LoadMap takes it over through the two paths they share.
 */
namespace Steplings;

// Loading a map and preparing it, a little in each physics step.
public sealed partial class LevelGenerator
{
    /// <summary>Far from any level.</summary>
    internal static readonly Vector3 SkinStickmanPosition = new(1000, 9.25f, 0);

    private SceneObject? level;
    private string? mapPath;

    /// <summary>The map that is expected next, made ahead while the overlay hides the world.</summary>
    private string? preparedPath;
    private SceneObject? skinStickman;

    internal static string GetMapPath(LevelManager.LevelType type, int number) => type switch
    {
        LevelManager.LevelType.BONUS => $"Maps/Bonus{number}",
        LevelManager.LevelType.CHALLENGE => $"Maps/Challenge{number}",
        _ => $"MapsNew/Map{number}",
    };

    /// <summary>
    /// The player's colour comes first because SpawnCharacters gives colour i to figure i, and the
    /// player is figure 0. The count must be no less than the number of spawn places, or that
    /// indexing runs past the end.
    /// </summary>
    private static List<Color> DrawColors(int count)
    {
        List<Color> colors = [CharacterColorManager.instance.GetPlayerSkinColor()];
        while (colors.Count < count)
            colors.Add(CharacterColorManager.instance.GetRandomColor());
        return colors;
    }

    private static void PlaceBackdrop(LevelStage start)
    {
        // A first bridge at z = 20 puts the islands at z = 35; a start at a height of 10 or more
        // leaves them where they are.
        const float highStart = 10, gapBehindBridge = 15;
        if (start.Object.Position.Y < highStart)
            EnvironmentController.instance.SetIslandsZ(start.Bridges[0].Object.Position.Z + gapBehindBridge);
    }

    private void BuildLevel(Events.Progression.LoadLevel request)
    {
        // Stops a build that is still under way, which would otherwise carry on with the new
        // level's stages.
        StopRoutines();
        HGameObject.DestroySafe(level);
        characters = [];
        skinStickman ??= skinStickmanPrefab?.Copy(SkinStickmanPosition, Quaternion.Euler(0, 20, 0));

        level = new SceneObject("Level");
        var map = LoadMap(GetMapPath(request.levelType, request.levelNumber))
            .Copy(Vector3.Zero, Quaternion.Identity, level);
        LevelStages = [.. map.FindAllBelow<LevelStage>()];
        map.FindAllBelow<PowerUp>().ForEach(static powerUp => powerUp.Init());
        StartRoutine(BakeSurface(map.Get<NavSurface>()));
    }

    /// <summary>A map takes megabytes, so only the latest is kept, for another try.</summary>
    private SceneObject LoadMap(string path)
    {
        // Going from Map4 to a prepared Map5 releases Map4 and keeps Map5; trying Map4 again
        // releases Map5 instead.
        ReleaseMapUnless(mapPath, path);
        ReleaseMapUnless(preparedPath, path);
        preparedPath = null;
        return Resources.Get<SceneObject>(mapPath = path);
    }

    /// <summary>
    /// Making a map takes tens of milliseconds. Done in a frame of its own before the level starts, it leaves that
    /// frame only the copying.
    /// </summary>
    private void PrepareMap((LevelManager.LevelType Type, int Number) next)
    {
        string path = GetMapPath(next.Type, next.Number);
        // Frame calls this again and again while the overlay is opaque, so a map that is already
        // held must end it here.
        if (path == mapPath || path == preparedPath)
            return;

        ReleaseMapUnless(preparedPath, path);
        Resources.Get<SceneObject>(preparedPath = path);
    }

    private static void ReleaseMapUnless(string? path, string kept)
    {
        if (path is not null && path != kept)
            Resources.Release(path);
    }

    private IEnumerator<Wait> BakeSurface(NavSurface surface)
    {
        yield return Wait.PhysicsStep;
        var bridges = LevelStages.SelectMany(stage => stage.Object.FindAllBelow<CraftableBridge>()).ToList();
        bridges.ForEach(static bridge => bridge.SetPiecesAngle());
        yield return Wait.PhysicsStep;
        yield return Wait.PhysicsStep;

        var colors = DrawColors(LevelStages[0].inputCraftablesCount);
        surface.Build();
        surface.Object.FindChild("CraftSurface")?.Get<NavSurface>().Build();
        yield return Wait.PhysicsStep;

        bridges.ForEach(static bridge => bridge.MakeCraftPiecesInvisible());
        SpawnCharacters(colors);
        InitStages();
        LevelStages[0].ShowColors(colors);
        CameraController.Main.SetTarget(Player.Object, animate: true);
        PlaceBackdrop(LevelStages[0]);

        // Building leaves tens of megabytes behind, and the overlay still covers the screen.
        yield return Wait.Frame;
        Resources.FreeUnused();
    }

    private void SpawnCharacters(List<Color> colors)
    {
        List<SceneObject> places = [.. LevelStages[0].Object.Child(LevelStage.SPAWN_PLACES).Children];
        // The shuffle decides who starts where: the player takes the first place after it and a
        // rival each of the others, so four places make three rivals.
        HRandom.Shuffle(places);

        var pool = LevelPool.instance;
        Player = pool.GetPlayer(level).Get<PlayerCharacter>();
        NonPlayers = [.. places.Skip(1).Select(_ => pool.GetNonPlayer(level).Get<NonPlayerCharacter>())];
        characters = [Player, .. NonPlayers];
        foreach (var (index, character) in characters.Index())
        {
            character.PlaceAt(places[index].Position, places[index].Rotation);
            character.SetColor(colors[index]);
        }
    }

    private void InitStages()
    {
        // No stage has the index -1, so none gets a key when none is available.
        int keyStage = ChestRoomManager.instance.IsKeyAvailable() ? HRandom.Index(LevelStages.Length) : -1;
        foreach (var (index, stage) in LevelStages.Index())
            stage.Init(hasKey: index == keyStage);
    }
}
