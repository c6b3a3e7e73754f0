namespace Halvorn.Framework;

// The worlds' keeper as the rest of the game sees it. The game's design names and shapes these members, and the road
// map, the level and the bus call them; each hands its work to the private core in the other files.
public sealed partial class RoadMapManager
{
    public const int DECORATION_POOL_SIZE = 25;
    public const int CHUNK_POOL_SIZE = 5;

    public const int LEVELS_PER_WORLD = 10;

    public static RoadMapManager instance => Singleton.Get<RoadMapManager>();

    public RoadMapConfig config => field ??= ConfigFiles.Load<RoadMapConfig>("road-map");

    public World[] worlds => config.worlds;

    public World bonusWorld => config.bonusWorld;

    public World challengeWorld => config.challengeWorld;

    public World editorWorld => config.editorWorld;

    public BackgroundMaterialInfo[] backgroundMaterials => config.backgroundMaterials;

    public ExtraMaterialInfo[] extraMaterials => config.extraMaterials;

    public SceneObject? roadMapChunkPrefab => config.roadMapChunkPrefab;

    public static int GetLevelNumber() => MessageManager.AskInt(Queries.COMMON_LEVEL);

    /// <summary>The index of a common level's world. A bonus level between two worlds belongs to the first.</summary>
    public int GetRepeatableWorldIndex(int levelNumber) => WorldIndexOf(levelNumber);

    public World GetWorld(int levelNumber) => config.worlds[WorldIndexOf(levelNumber)];

    public int GetAppropriateWorldIndex() => WorldIndexOf(GetLevelNumber());

    /// <summary>The world of the running level; null before the first <see cref="Events.Core.Init"/>.</summary>
    public World? GetCurrentWorld() => currentWorld;

    public bool DoesCurrentWorldHaveDecoration() => currentWorld?.DecorationPath is not null;

    /// <summary>An active decoration from the pool, for the caller to place and to recycle; null without one.</summary>
    public SceneObject? GetCurrentWorldDecorationInstance() => TakeDecoration();

    public SceneObject? GetChunkInstance() => config.roadMapChunkPrefab is { } template ? GetObject(template) : null;

    public void SetWorldColors() => Recolour();

    /// <summary>Makes a new pool of a world's decoration, if it has one.</summary>
    public void _InitPoolForWorld(World world) => PoolDecorationOf(world);
}
