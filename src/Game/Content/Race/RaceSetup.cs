/*
 * Puts together the race's level pool, its managers and its level generator; the three methods
 * share no state and don't call one another, and only the pool is handed back to the caller.
 */
namespace Steplings.Content;

/// <summary>The race's share of the two scenes.</summary>
internal static class RaceSetup
{
    /// <summary>
    /// Only the common block may expand, and its entry has 20 where the others have 1.
    /// </summary>
    public static LevelPool CreatePool() => new()
    {
        activateObjectsOnGet = true,
        pooledPrefabs =
        [
            new(BlockTemplates.Gem(), 1),
            new(KeyModel.Create(), 1),
            new(FigureTemplates.Player(), 1),
            new(FigureTemplates.Rival(), 1),
            new(BlockTemplates.Common(), 20, autoExpand: true),
            new(BlockTemplates.Bonus(), 1),
            new(IslandModel.CreateTemplate(), 1),
            new(Building.CreateTemplate(), 1),
            new(DummyModel.Create(), 1),
            new(PowerUpModel.Create(), 1),
        ],
    };

    public static void AddManagers()
    {
        var managers = new SceneObject("Race");
        // The initializer fills the fields before Add receives the manager, so anything that runs
        // on adding already finds them set.
        managers.Add(new GameManager
        {
            sfxConfig = SoundEffects.Game,
            groundMaterial = CourseMaterials.Floor,
        });
        managers.Add<LevelTimeController>();
        managers.Add<CharacterColorManager>();
        managers.Add(new SkinsMaterialManager
        {
            defaultMaterial = BlockTemplates.Material,
            specialMaterials = SkinTemplates.SpecialMaterials,
        });
    }

    /// <summary>
    /// The skin prefab is created before the generator is added, and Add's result is dropped.
    /// </summary>
    public static void AddLevelBuilder() => new SceneObject("LevelGenerator")
        .Add(new LevelGenerator { skinStickmanPrefab = SkinStickmanTemplate.Create() });
}
