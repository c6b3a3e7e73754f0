/*
 * Hands out the parts of a level by id, each getter naming its template and one of two ways to
 * make it. Pooled asks the base class's GetObject for one, while Fresh copies the prefab that
 * GetPrefab finds. Both throw the exception from Missing when the base class returns null, so
 * callers need no null check of their own.
 */
namespace Steplings;

/// <summary>
/// The templates of what a level is filled with, each known by its <see cref="ReusableObject.id"/>. Things of which
/// a race may need more in its course come from the pool; the others are copied afresh.
/// </summary>
public sealed class LevelPool : ObjectPool
{
    /// <summary>
    /// Each id has to match the one on its template's ReusableObject, as IslandModel does with
    /// ISLAND, or the getter finds nothing and throws.
    /// </summary>
    internal const string GEM = "gem";
    internal const string KEY = "key";
    internal const string PLAYER = "player";
    internal const string NON_PLAYER = "rival";
    internal const string BRICK = "block";
    internal const string BONUS_BRICK = "bonus-block";
    internal const string ISLAND = "island";
    internal const string BUILDING = "building";
    internal const string DUMMY = "dummy";
    internal const string POWER_UP = "power-up";

    public static LevelPool instance => Singleton.Get<LevelPool>();

    public SceneObject GetGem(SceneObject? parent) => Pooled(GEM, parent);

    public SceneObject GetKey(SceneObject? parent) => Pooled(KEY, parent);

    public SceneObject GetPlayer(SceneObject? parent) => Fresh(PLAYER, parent);

    public SceneObject GetNonPlayer(SceneObject? parent) => Fresh(NON_PLAYER, parent);

    public SceneObject GetCollectibleBrickReusable(SceneObject? parent) => Pooled(BRICK, parent);

    /// <summary>
    /// The kind of level is read at each call, so bonusActivated must be settled before the blocks
    /// are made; GetCollectibleBrickReusable asks for BRICK in either kind.
    /// </summary>
    public SceneObject GetCollectibleBrick(SceneObject? parent) =>
        Fresh(LevelManager.instance.bonusActivated ? BONUS_BRICK : BRICK, parent);

    public SceneObject GetIsland(SceneObject? parent) => Fresh(ISLAND, parent);

    public SceneObject GetBuilding(SceneObject? parent) => Fresh(BUILDING, parent);

    public SceneObject GetDummy(SceneObject? parent) => Fresh(DUMMY, parent);

    public SceneObject GetPowerUp(SceneObject? parent) => Pooled(POWER_UP, parent);

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init() { }

    private static InvalidOperationException Missing(string id) => new($"The level pool cannot make a \"{id}\".");

    private SceneObject Pooled(string id, SceneObject? parent) => GetObject(id, parent) ?? throw Missing(id);

    private SceneObject Fresh(string id, SceneObject? parent) => GetPrefab(id)?.Copy(parent) ?? throw Missing(id);
}
