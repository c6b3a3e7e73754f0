/*
 * Keeps one queue of idle objects per template and moves objects between those queues and their
 * users. During loading FillPools calls the subclass's Init and then fills a queue for each
 * configured template. HandOut takes from the queue, or makes an object when it gets none, and
 * TakeBack finds the queue again through the template that Instantiate noted on the object. Idle
 * objects hang under one inactive holder, which BeforeFirstFrame must create before the first copy
 * is made.
 */
namespace Halvorn.Framework;

/// <summary>
/// Makes objects during loading, hands them out and takes them back, so that play need not make any. Idle objects stay
/// switched on under an inactive parent. An object that is handed out belongs to the caller, who recycles it once.
/// </summary>
public abstract partial class ObjectPool : Component
{
    private readonly Dictionary<SceneObject, Queue<SceneObject>> poolByObject = [];
    private readonly Dictionary<string, SceneObject> idToPrefab = [];
    private readonly List<DelayedRecycle> delayedRecycles = [];
    private SceneObject objectsParent = null!;

    private SceneObject? HandOut(SceneObject template, SceneObject? parent)
    {
        if (TakeIdle(template) is { } idle)
        {
            idle.SetParent(parent, keepWorldPose: false);
            ActivateIfAsked(idle);
            idle.Get<ReusableObject>().OnStart();
            return idle;
        }

        if (Instantiate(template) is not { } created)
            return null;

        created.Object.SetParent(parent, keepWorldPose: false);
        // The copy has left the inactive holder by now, so OnCreate may find it active, unlike in
        // CreateHidden. Both calls come before ActivateIfAsked here, while an idle object is
        // activated before its OnStart.
        created.OnCreate();
        created.OnStart();
        ActivateIfAsked(created.Object);
        return created.Object;
    }

    private void TakeBack(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        if (target.Find<ReusableObject>() is not { } reusable)
        {
            Log.Error($"The object \"{target.Name}\" can't be recycled as it is not reusable");
            return;
        }

        target.Rotation = Quaternion.Identity;
        reusable.OnRecycle();
        target.SetParent(objectsParent, keepWorldPose: false);
        // An object that no pool made has no template: it is parked under the holder but joins no
        // queue.
        if (reusable.prefab is { } template)
            IdleObjectsOf(template).Enqueue(target);
    }

    private SceneObject? FindPrefab(string id)
    {
        if (!idToPrefab.TryGetValue(id, out var template))
            Log.Error($"Prefab with id \"{id}\" not found.");
        return template;
    }

    private void AddIdle(SceneObject? template, int count)
    {
        if (template is null)
            return;

        // Even a count of 0 registers the template and its id. The loop ends at the first failed
        // copy, so a broken template is logged once, not count times.
        var idle = IdleObjectsOf(template);
        for (int i = 0; i < count && CreateHidden(template) is { } created; i++)
            idle.Enqueue(created);
    }

    /// <summary>The pool's own set-up, at the beginning of its loading step.</summary>
    protected abstract void Init();

    protected override void BeforeFirstFrame()
    {
        objectsParent = new SceneObject($"{GetType().Name}Objects", Object);
        objectsParent.SetActive(false);
        ResourceManager.AddToLoadingQueue(FillPools, $"{TypeNames.Of(GetType())}-ObjectPool");
        EventManager.AddListener<Events.Core.Init>(this, TrimAndRefill);
    }

    protected override void Frame()
    {
        for (int i = 0; i < delayedRecycles.Count; i++)
        {
            var entry = delayedRecycles[i];
            entry.timer -= entry.realtime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
            // The entry is a struct copy, so the shortened timer must be written back to the list.
            delayedRecycles[i] = entry;
            if (entry.timer > 0)
                continue;

            // Stepping back keeps the next entry from being skipped: with index 1 removed, the old
            // entry 2 is now at 1 and is visited next.
            delayedRecycles.RemoveAt(i--);
            TakeBack(entry.target);
        }
    }

    private void FillPools()
    {
        // Comes first so that a subclass can still set pooledPrefabs in its Init.
        Init();
        foreach (var (index, entry) in pooledPrefabs.Index())
        {
            if (entry.prefab is null)
                Log.Error($"Prefab {index} in {TypeNames.Of(GetType())} is missing");
            else if (entry.poolSize == 0)
                Log.Error($"Pool size for \"{entry.prefab.Name}\" is 0.");
            else
                AddIdle(entry.prefab, entry.poolSize);
        }
    }

    /// <summary>
    /// Creates the queue on first use, which is also when the id becomes known to FindPrefab. If
    /// two templates share an id, the first one keeps it.
    /// </summary>
    private Queue<SceneObject> IdleObjectsOf(SceneObject template)
    {
        if (poolByObject.TryGetValue(template, out var idle))
            return idle;

        if (template.Find<ReusableObject>() is { id: not "" } reusable)
            idToPrefab.TryAdd(reusable.id, template);
        return poolByObject[template] = [];
    }

    /// <summary>
    /// An object that was destroyed while idle is dropped from the queue and gives null, on which
    /// the callers make a new one.
    /// </summary>
    private SceneObject? TakeIdle(SceneObject template) =>
        poolByObject.TryGetValue(template, out var idle) && idle.TryDequeue(out var oldest) && !oldest.IsDestroyed
            ? oldest
            : null;

    private SceneObject? CreateHidden(SceneObject template)
    {
        var created = Instantiate(template);
        created?.OnCreate();
        return created?.Object;
    }

    private ReusableObject? Instantiate(SceneObject template)
    {
        try
        {
            var reusable = template.Copy(Vector3.Zero, Quaternion.Identity, objectsParent).Find<ReusableObject>();
            if (reusable is null)
                Log.Error($"Object \"{template.Name}\" doesn't have a ReusableObject component.");
            reusable?.prefab = template;
            return reusable;
        }
        catch (Exception exception)
        {
            Log.Error($"Exception while trying to create instance of \"{template.Name}\": {exception.Message}");
            return null;
        }
    }

    private void ActivateIfAsked(SceneObject target)
    {
        if (activateObjectsOnGet)
            target.SetActive(true);
    }

    private record struct DelayedRecycle(SceneObject target, float timer, bool realtime);
}
