namespace Halvorn.Framework;

/// <summary>
/// Chooses the world of every level and colours the scene with it. It also pools the worlds' decorations and the road
/// map's chunks.
/// </summary>
public sealed partial class RoadMapManager : ObjectPool
{
    public const int LEVELS_PER_WORLD = 10;

    private const int DECORATION_POOL_SIZE = 25;
    private const int CHUNK_POOL_SIZE = 5;

    private World? currentWorld;
    private int currentWorldIndex;

    /// <summary>The world that the console has forced on common levels, for the rest of the run.</summary>
    private int? overrideWorldIndex;

    public static RoadMapManager instance => Singleton.Get<RoadMapManager>();

    public RoadMapConfig config => field ??= ConfigFiles.Load<RoadMapConfig>("road-map");

    public static int GetLevelNumber() => MessageManager.AskInt(Queries.COMMON_LEVEL);

    /// <summary>The index of a common level's world. A bonus level between two worlds belongs to the first.</summary>
    public int GetRepeatableWorldIndex(int levelNumber)
    {
        int levelsBefore = levelNumber - 1;
        if (levelsBefore % LEVELS_PER_WORLD == 0 && MessageManager.AskBool(Queries.IS_BONUS_LEVEL))
            levelsBefore--;
        return levelsBefore / LEVELS_PER_WORLD % config.worlds.Length;
    }

    public World GetWorld(int levelNumber) => config.worlds[GetRepeatableWorldIndex(levelNumber)];

    public int GetAppropriateWorldIndex() => GetRepeatableWorldIndex(GetLevelNumber());

    /// <summary>The world of the running level; null before the first <see cref="Events.Core.Init"/>.</summary>
    public World? GetCurrentWorld() => currentWorld;

    public bool DoesCurrentWorldHaveDecoration() => currentWorld?.DecorationPath is not null;

    /// <summary>An active decoration from the pool, for the caller to place and to recycle; null without one.</summary>
    public SceneObject? GetCurrentWorldDecorationInstance()
    {
        var decoration = currentWorld?.GetFixedDecorationPrefab() is { } template ? GetObject(template) : null;
        decoration?.SetActive(true);
        return decoration;
    }

    public SceneObject? GetChunkInstance() => config.roadMapChunkPrefab is { } template ? GetObject(template) : null;

    public void SetWorldColors()
    {
        if (currentWorld is not { } world)
            return;

        Camera.Main?.BackgroundColor = world.backgroundColor;
        foreach (var background in config.backgroundMaterials)
            background.Tint(world.backgroundColor);
        foreach (var extra in config.extraMaterials)
            extra.Tint(world.extraColors[extra.index]);
        foreach (var element in Scene.FindObject("Canvas")?.FindAllBelow<ColoredUiElement>(includeInactive: true) ?? [])
            element.SetColor(world.uiColor);
    }

    /// <summary>Makes a new pool of a world's decoration, if it has one.</summary>
    public void _InitPoolForWorld(World world)
    {
        world.SetFixedDecorationPrefab(world.decorationPrefab?.Copy(Object));
        world.GetFixedDecorationPrefab()?.SetActive(false);
        InitPoolForPrefab(world.GetFixedDecorationPrefab(), DECORATION_POOL_SIZE);
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        ResourceManager.AddToLoadingQueue(Initialize, typeof(RoadMapManager));
        EventManager.AddListener<PaletteChanged>(this, SetWorldColors);
        base.BeforeFirstFrame();
    }

    protected override void Init()
    {
        foreach (var world in config.AllWorlds)
            _InitPoolForWorld(world);
        InitPoolForPrefab(config.roadMapChunkPrefab, CHUNK_POOL_SIZE);
    }

    private void Initialize()
    {
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        AddConsoleCommands();
    }

    private new void OnInit()
    {
        if (MessageManager.AskBool(Queries.IS_CHALLENGE_LEVEL))
            currentWorld = config.challengeWorld;
        else if (Host.Current.AppInfo.IsInsideEditor && overrideWorldIndex is null)
            currentWorld = config.editorWorld;
        else if (MessageManager.AskBool(Queries.IS_BONUS_LEVEL))
            currentWorld = config.bonusWorld;
        else
            SetAppropriateWorld();

        SetWorldColors();
    }

    private void SetAppropriateWorld()
    {
        currentWorldIndex = overrideWorldIndex ?? GetAppropriateWorldIndex();
        currentWorld = config.worlds[currentWorldIndex];
    }
}
