/*
 * Trims and regrows the idle queues that the rest of the class hands out from. At each reset
 * TrimAndRefill stops the old refill routines, destroys surplus idle objects and starts a Refill
 * for each entry that may expand. That routine shares the template's queue with the hand-out code
 * and watches its length.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// Keeps the number of idle objects in step with demand: grown a little at a time in play, trimmed between levels.
public abstract partial class ObjectPool
{
    private readonly List<Routine> refills = [];

    private void TrimAndRefill()
    {
        refills.ForEach(static refill => refill.Stop());
        refills.Clear();

        foreach (var (template, poolSize, autoExpand) in pooledPrefabs)
        {
            if (template is null || !poolByObject.TryGetValue(template, out var idle))
            {
                Log.Error($"Pool for prefab \"{template?.Name}\" not found.");
                continue;
            }

            while (idle.Count > poolSize)
                idle.Dequeue().Destroy();
            if (autoExpand)
                refills.Add(StartRoutine(Refill(template, poolSize, idle)));
        }
    }

    private IEnumerator<Wait> Refill(SceneObject template, int poolSize, Queue<SceneObject> idle)
    {
        // The cast drops the fraction: a size of 5 gives 2, so growth starts when one idle object
        // is left.
        int threshold = (int)(poolSize * EXPAND_THRESHOLD_RATIO);
        float limit = poolSize;

        // Templates that run low together then tend not to grow in the same frames.
        if (HRandom.Index(2) == 0)
            yield return Wait.Frame;

        while (true)
        {
            yield return Wait.Frame;
            if (idle.Count >= threshold)
                continue;

            // Each shortage raises the target by one pool size: for a size of 10 to 20, then 30,
            // up to 100. It falls back only when a reset starts a new routine.
            limit = MathF.Min(poolSize * MAX_INCREASED_POOL_SIZE_RATIO, limit + poolSize * POOL_SIZE_INCREMENT_RATIO);
            while (idle.Count < limit)
            {
                if (CreateHidden(template) is not { } created)
                {
                    Log.Error($"Cancelling refill for \"{template.Name}\" since instantiation was unsuccessful");
                    yield break;
                }

                idle.Enqueue(created);
                // From the configured size on, growth takes two frames for each object instead of
                // one.
                if (idle.Count >= poolSize)
                    yield return Wait.Frame;
                yield return Wait.Frame;
            }
        }
    }
}
