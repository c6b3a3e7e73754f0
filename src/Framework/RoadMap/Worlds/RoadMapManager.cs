/*
 * Picks a world when a level initialises, then paints the camera, shared materials and interface
 * with its colours. BeforeFirstFrame queues Initialize, which subscribes OnInit to the level
 * event; OnInit sets currentWorld and calls Recolour, which also answers PaletteChanged. Init
 * separately fills the pools for decorations and chunks, from which the road map and the level
 * draw.
 */
namespace Halvorn.Framework;

/// <summary>
/// Chooses the world of every level and colours the scene with it. It also pools the worlds' decorations and the road
/// map's chunks.
/// </summary>
public sealed partial class RoadMapManager : ObjectPool
{
    private World? currentWorld;
    private int currentWorldIndex;

    /// <summary>The world that the console has forced on common levels, for the rest of the run.</summary>
    private int? overrideWorldIndex;

    private int WorldIndexOf(int levelNumber)
    {
        // Levels 1 to 10 give index 0 and 11 to 20 give 1; with 3 worlds, level 31 wraps round to
        // 0. A bonus level met at 11 counts 9 levels before it instead of 10, and so keeps index
        // 0.
        int levelsBefore = levelNumber - 1;
        if (levelsBefore % LEVELS_PER_WORLD == 0 && MessageManager.AskBool(Queries.IS_BONUS_LEVEL))
            levelsBefore--;
        return levelsBefore / LEVELS_PER_WORLD % config.worlds.Length;
    }

    private SceneObject? TakeDecoration()
    {
        // The template is kept inactive, so the instance is switched on here.
        var decoration = currentWorld?.GetFixedDecorationPrefab() is { } template ? GetObject(template) : null;
        decoration?.SetActive(true);
        return decoration;
    }

    private void Recolour()
    {
        if (currentWorld is not { } world)
            return;

        Camera.Main?.BackgroundColor = world.backgroundColor;
        foreach (var background in config.backgroundMaterials)
            background.Tint(world.backgroundColor);
        // RoadMapConfig.FindProblems reports an index that lies outside any world's extra colours.
        foreach (var extra in config.extraMaterials)
            extra.Tint(world.extraColors[extra.index]);
        // Inactive elements are included so that menus opened later already have the right colour.
        // Without a canvas the loop does nothing.
        foreach (var element in Scene.FindObject("Canvas")?.FindAllBelow<ColoredUiElement>(includeInactive: true) ?? [])
            element.SetColor(world.uiColor);
    }

    private void PoolDecorationOf(World world)
    {
        // The copy, not the resource, is what the pool is asked by, so a later call makes a new
        // template. A world without a decoration stores null.
        world.SetFixedDecorationPrefab(world.decorationPrefab?.Copy(Object));
        world.GetFixedDecorationPrefab()?.SetActive(false);
        InitPoolForPrefab(world.GetFixedDecorationPrefab(), DECORATION_POOL_SIZE);
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        ResourceManager.AddToLoadingQueue(Initialize, typeof(RoadMapManager));
        EventManager.AddListener<PaletteChanged>(this, Recolour);
        base.BeforeFirstFrame();
    }

    protected override void Init()
    {
        foreach (var world in config.AllWorlds)
            PoolDecorationOf(world);
        InitPoolForPrefab(config.roadMapChunkPrefab, CHUNK_POOL_SIZE);
    }

    private void Initialize()
    {
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        AddConsoleCommands();
    }

    private new void OnInit()
    {
        // The order decides: a challenge wins over everything, and the editor's world over bonus
        // and common levels until a world is forced. Only the last branch updates
        // currentWorldIndex, so StepWorld may start from an earlier common level's index.
        if (MessageManager.AskBool(Queries.IS_CHALLENGE_LEVEL))
            currentWorld = config.challengeWorld;
        else if (Host.Current.AppInfo.IsInsideEditor && overrideWorldIndex is null)
            currentWorld = config.editorWorld;
        else if (MessageManager.AskBool(Queries.IS_BONUS_LEVEL))
            currentWorld = config.bonusWorld;
        else
            SetAppropriateWorld();

        Recolour();
    }

    private void SetAppropriateWorld()
    {
        currentWorldIndex = overrideWorldIndex ?? GetAppropriateWorldIndex();
        currentWorld = config.worlds[currentWorldIndex];
    }
}
