namespace Halvorn.Framework;

/// <summary>
/// The loading queue. Managers queue their initialisation before their first frame; the steps run once, one at a time,
/// behind the loading screen: those with a priority first, then the others as their dependencies allow.
/// </summary>
public sealed class ResourceManager : Component
{
    /// <summary>The highest priority, for what the other steps use as they run.</summary>
    public const uint FIRST = uint.MaxValue;

    /// <summary>The priority after <see cref="FIRST"/>.</summary>
    public const uint SECOND = uint.MaxValue - 1;

    /// <summary>How many steps run between two waits of <see cref="LOADING_QUEUE_UPDATE_INTERVAL"/>.</summary>
    public const int LOADING_QUEUE_BATCH_SIZE = 1;

    public const float LOADING_QUEUE_UPDATE_INTERVAL = 0.01f;
    public const int RUNTIME_QUEUE_UPDATE_INTERVAL_FRAMES = 2;

    /// <summary>
    /// Neither the pause nor a frame time is exact in binary, so a frame of 2 ms would otherwise fit only 4.99999 times
    /// into 10 ms and count as 4.
    /// </summary>
    private const double WHOLE_FRAME_TOLERANCE = 1e-4;

    private readonly List<LoadingQueueElement> loadingQueue = [];
    private readonly Queue<Action> runtimeQueue = new();
    private List<LoadingQueueElement>? toBeSorted = [];
    private bool loadingDone;
    private int loadingStepCount;
    private int loadingStepsFinished;

    public static ResourceManager instance => Singleton.Get<ResourceManager>();

    /// <summary>Queues a step ahead of all with a lower priority and all with none.</summary>
    public static void AddToLoadingQueue(Action action, string name, uint priority)
    {
        if (instance.IsTooLateFor(name))
            return;

        var queue = instance.loadingQueue;
        int firstLower = queue.FindIndex(step => step.priority < priority);
        queue.Insert(firstLower < 0 ? queue.Count : firstLower, new LoadingQueueElement(action, name, [], priority));
    }

    /// <summary>Queues a step that runs after the named ones.</summary>
    /// <param name="dependencies">None when absent.</param>
    public static void AddToLoadingQueue(Action action, string name, params LoadingDependency[]? dependencies)
    {
        if (!instance.IsTooLateFor(name))
            instance.toBeSorted!.Add(new LoadingQueueElement(action, name, dependencies ?? [], 0));
    }

    public static void AddToLoadingQueue(Action action, Type owner, uint priority) =>
        AddToLoadingQueue(action, TypeNames.Of(owner), priority);

    public static void AddToLoadingQueue(Action action, Type owner, params LoadingDependency[]? dependencies) =>
        AddToLoadingQueue(action, TypeNames.Of(owner), dependencies);

    /// <summary>Queues work to be spread over the frames of this level, one action every other frame.</summary>
    public static void AddToRuntimeQueue(Action action) => instance.runtimeQueue.Enqueue(action);

    public static void ProcessLoadingQueue()
    {
        instance.loadingDone = false;
        instance.StartRoutine(instance.Load());
    }

    /// <summary>Whether every manager has initialised.</summary>
    public static bool IsLoadingDone() => instance.loadingDone;

    /// <summary>The share of the steps that have run, in 0..1.</summary>
    public static float GetLoadingProgress() =>
        instance.loadingDone ? 1 : (float)instance.loadingStepsFinished / Math.Max(1, instance.loadingStepCount);

    /// <summary>How many frames pass between two loading steps at the current frame rate; at least 1.</summary>
    public static int GetLoadingUpdateIntervalFrameCount() => Time.RealDelta > 0
        ? Math.Max(1, (int)((double)LOADING_QUEUE_UPDATE_INTERVAL / Time.RealDelta + WHOLE_FRAME_TOLERANCE))
        : 1;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.End>(this, runtimeQueue.Clear);
        StartRoutine(ProcessRuntimeQueue());
    }

    private static IEnumerable<LoadingQueueElement> InDependencyOrder(List<LoadingQueueElement> registered)
    {
        OrderedDictionary<string, LoadingQueueElement> steps = [];
        foreach (var step in registered)
        {
            if (!steps.TryAdd(step.name, step))
                Log.Error($"Duplicate loading element: {step.name} - The first one will be processed");
        }

        var graph = new TopologicalSort.Graph(steps.Count);
        foreach (var step in steps.Values)
        {
            foreach (var dependency in step.dependencies)
            {
                if (steps.IndexOf(dependency.name) is var earlier and >= 0)
                    graph.AddEdge(earlier, steps.IndexOf(step.name));
                else
                    Log.Error($"ResourceManager: dependency {dependency.name} not found for {step.name}");
            }
        }

        // Steps caught in a cycle, or behind one, have no order; they still run, last and as they were queued.
        var order = graph.TopologicalSort() ?? graph.FreeFirstThenStuck();
        return order.Select(index => steps.GetAt(index).Value);
    }

    private bool IsTooLateFor(string name)
    {
        if (toBeSorted is null)
            Log.Error($"ResourceManager: {name} was queued after loading had begun and will not run");
        return toBeSorted is null;
    }

    private IEnumerator<Wait> Load()
    {
        loadingQueue.AddRange(InDependencyOrder(toBeSorted ?? []));
        toBeSorted = null;
        CloudSaveManagerBase.instance?.LoadAll(networkOnly: false);

        (loadingStepCount, loadingStepsFinished) = (loadingQueue.Count, 0);
        while (loadingQueue.Count > 0)
        {
            for (int i = 0; i < LOADING_QUEUE_BATCH_SIZE && loadingQueue is [var step, ..]; i++)
            {
                loadingQueue.RemoveAt(0);
                Log.Guard(step.action, step.name);
                loadingStepsFinished++;
            }

            yield return Wait.RealSeconds(LOADING_QUEUE_UPDATE_INTERVAL);
        }

        if (CloudSaveManagerBase.instance is { } cloud)
            yield return Wait.For(cloud.StartRoutine(cloud.InitialWait()));
        loadingDone = true;
    }

    private IEnumerator<Wait> ProcessRuntimeQueue()
    {
        while (true)
        {
            bool hadWork = runtimeQueue.Count > 0;
            for (int frame = 0; frame < RUNTIME_QUEUE_UPDATE_INTERVAL_FRAMES; frame++)
                yield return Wait.EndOfFrame;

            if (!hadWork || !runtimeQueue.TryDequeue(out var action))
                continue;

            try
            {
                action();
            }
            catch (Exception)
            {
                // This work is optional, and what it was meant for may be gone by the time its turn comes.
            }
        }
    }

    private sealed record LoadingQueueElement(
        Action action, string name, LoadingDependency[] dependencies, uint priority);
}
