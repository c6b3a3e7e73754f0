namespace Halvorn.Framework;

// The pool as the rest of the game sees it. The game's design names and shapes these members, and the pools'
// users, the loading queue and the bus call them; each hands its work to the private core in the other files.
public abstract partial class ObjectPool
{
    public const float EXPAND_THRESHOLD_RATIO = 0.5f;
    public const float POOL_SIZE_INCREMENT_RATIO = 1;
    public const float MAX_INCREASED_POOL_SIZE_RATIO = 10;

    public PooledPrefab[] pooledPrefabs { get; set; } = [];

    /// <summary>Whether an object that is switched off is switched on as it is handed out.</summary>
    public bool activateObjectsOnGet { get; set; }

    /// <summary>Hands out the longest idle object of a template, or a new one. It keeps its local placement.</summary>
    /// <returns>Null, after an error in the log, when the template cannot be pooled.</returns>
    public SceneObject? GetObject(SceneObject template, SceneObject? parent = null) => HandOut(template, parent);

    /// <inheritdoc cref="GetObject(SceneObject, SceneObject?)"/>
    public SceneObject? GetObject(string id, SceneObject? parent = null) =>
        FindPrefab(id) is { } template ? HandOut(template, parent) : null;

    /// <summary>Takes an object out of the pool but leaves it hidden and does not start it.</summary>
    public SceneObject? GetObjectInactive(SceneObject template) => TakeIdle(template) ?? CreateHidden(template);

    /// <inheritdoc cref="GetObjectInactive(SceneObject)"/>
    public SceneObject? GetObjectInactive(string id) =>
        FindPrefab(id) is { } template ? GetObjectInactive(template) : null;

    public void Recycle(SceneObject target) => TakeBack(target);

    /// <summary>Takes an object back after some seconds of real time or of game time.</summary>
    public void Recycle(SceneObject target, float delay, bool realtime = false) =>
        delayedRecycles.Add(new DelayedRecycle(target, delay, realtime));

    public PooledPrefab? GetPooledPrefab(int index) => pooledPrefabs.ElementAtOrDefault(index);

    /// <summary>The first template that was pooled with this id; an unknown id is an error.</summary>
    public SceneObject? GetPrefab(string id) => FindPrefab(id);

    /// <summary>Adds idle objects of a template, which need not be among <see cref="pooledPrefabs"/>.</summary>
    public void InitPoolForPrefab(SceneObject? template, int count) => AddIdle(template, count);

    /// <summary>The loading step: creates the configured pools.</summary>
    public void InitPool() => FillPools();

    /// <summary>The reset between levels: trims each pool back to its size and restarts the refills.</summary>
    public void OnInit() => TrimAndRefill();
}
