namespace Steplings.Content;

/// <summary>The race's share of the resources and of the two scenes.</summary>
internal static class RaceSetup
{
    /// <summary>The resource path of the material that all stage floors share.</summary>
    public const string FloorMaterial = "Materials/Floor";

    public static void RegisterResources() =>
        Resources.Register(FloorMaterial, () => new Material { Color = Color.Hex(0xFFF1D6), Gloss = 0 });

    public static LevelPool CreatePool() => new()
    {
        activateObjectsOnGet = true,
        pooledPrefabs =
        [
            new(BlockTemplates.Gem(), 1),
            new(FigureTemplates.Player(), 1),
            new(FigureTemplates.Rival(), 1),
            new(BlockTemplates.Common(), 20, autoExpand: true),
            new(BlockTemplates.Bonus(), 1),
            new(IslandModel.CreateTemplate(), 1),
            new(Building.CreateTemplate(), 1),
        ],
    };

    public static void AddManagers()
    {
        var managers = new SceneObject("Race");
        managers.Add(new GameManager
        {
            sfxConfig = SoundEffects.Game,
            groundMaterial = Resources.Get<Material>(FloorMaterial),
        });
        managers.Add<LevelTimeController>();
        managers.Add<CharacterColorManager>();
        managers.Add(new SkinsMaterialManager { defaultMaterial = BlockTemplates.Material });
    }

    public static void AddLevelBuilder() => new SceneObject("LevelGenerator").Add<LevelGenerator>();
}
