/*
 * Checks the order in which ResourceManager runs its loading steps, how it gets past faulty ones,
 * and the separate queue that works during a level. Steps add their names to ran, so the list
 * shows both which ran and in what order. The Queue helpers register such steps by name and
 * priority or by type and dependencies, and Load then runs them. The nested empty classes serve
 * just as types to depend on.
 */
namespace Halvorn.Framework.Tests;

public sealed class LoadingQueueTests : FrameworkHost
{
    private readonly List<string> ran = [];

    [Fact]
    public void Priorities_run_first_then_free_steps_then_those_that_waited()
    {
        // Ads is queued ahead of the step it depends on, so it has to wait and ends up last.
        Queue<Ads>(new LoadingDependency(typeof(Purchases)));
        Queue<Purchases>();
        Queue<Skins>(null);
        // Queued before a and b but run after them, since FIRST takes precedence. Those two share
        // a priority and keep their queue order.
        Queue("1000", 1000);
        Queue("a", ResourceManager.FIRST);
        Queue("b", ResourceManager.FIRST);

        Load();

        Assert.Equal(["a", "b", "1000", "Purchases", "Skins", "Ads"], ran);
    }

    [Fact]
    public void Loading_finishes_whatever_is_wrong_with_the_steps()
    {
        // These two wait for each other, so no valid order exists. They still run, in the order in
        // which they were queued.
        Queue<Ads>(new LoadingDependency(typeof(Purchases)));
        Queue<Purchases>(new LoadingDependency(typeof(Ads)));
        ResourceManager.AddToLoadingQueue(() => throw new FormatException("no"), "Faulty");
        // The name is already taken by the throwing step, so this one is dropped and "twin" must
        // not appear in ran.
        ResourceManager.AddToLoadingQueue(() => ran.Add("twin"), "Faulty");
        // No step was queued for EventManager. The missing dependency is logged and the step runs
        // as if it were free.
        ResourceManager.AddToLoadingQueue(
            () => ran.Add("orphan"), "Orphan", new LoadingDependency(typeof(EventManager)));

        Load();
        ResourceManager.AddToLoadingQueue(() => ran.Add("late"), "Late");

        Assert.Equal(["orphan", "Ads", "Purchases"], ran);
        Assert.Equal(
            [
                "Duplicate loading element: Faulty - The first one will be processed",
                "ResourceManager: dependency EventManager not found for Orphan",
                "There exists a cycle in the graph",
                "FormatException: no (Faulty)",
                "ResourceManager: Late was queued after loading had begun and will not run",
            ],
            Log.TakeErrors());
    }

    [Fact]
    public void The_sort_gives_nothing_for_a_graph_with_a_cycle()
    {
        var chain = new TopologicalSort.Graph(3);
        // An edge puts its first vertex before its second, so 2 comes before 0 and 0 before 1.
        chain.AddEdge(2, 0);
        chain.AddEdge(0, 1);
        // Vertex 2 has no edges, yet the cycle between the other two voids the whole result.
        var loop = new TopologicalSort.Graph(3);
        loop.AddEdge(0, 1);
        loop.AddEdge(1, 0);

        Assert.Equal([2, 0, 1], chain.TopologicalSort());
        Assert.Null(loop.TopologicalSort());
        Assert.Equal(["There exists a cycle in the graph"], Log.TakeErrors());
    }

    [Fact]
    public void The_runtime_queue_works_every_other_frame_past_a_failure_until_the_level_ends()
    {
        RunFrames();
        ResourceManager.AddToRuntimeQueue(() => throw new FormatException("no"));
        foreach (string name in new[] { "first", "second", "dropped" })
            ResourceManager.AddToRuntimeQueue(() => ran.Add(name));

        RunUntil(() => ran.Count == 1);
        // Counting starts when the first step has run, so this measures the gap between two steps:
        // two frames.
        Assert.Equal(2 / FramesPerSecond, RunUntil(() => ran.Count == 2), 0.001);
        // The end of the level discards what is still queued. The second that follows would be
        // ample for "dropped" to run.
        EventManager.Call<Events.Core.End>();
        RunSeconds(1);

        Assert.Equal(["first", "second"], ran);
    }

    /// <summary>
    /// The rows fit a pause of 0.01 seconds, rounded down but at least one frame: 250 * 0.01 = 2.5
    /// gives 2, and 60 * 0.01 = 0.6 gives 1.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(150, 1)]
    [InlineData(250, 2)]
    [InlineData(500, 5)]
    [InlineData(1000, 10)]
    public void The_bar_is_told_how_many_frames_fit_in_the_pause_between_two_steps(double framesPerSecond, int frames)
    {
        FramesPerSecond = framesPerSecond;
        RunFrames(2);

        Assert.Equal(frames, ResourceManager.GetLoadingUpdateIntervalFrameCount());
    }

    private void Queue(string name, uint priority) =>
        ResourceManager.AddToLoadingQueue(() => ran.Add(name), name, priority);

    /// <summary>
    /// A call without arguments passes an empty array and an explicit null passes no array. Both
    /// make a step without dependencies.
    /// </summary>
    private void Queue<T>(params LoadingDependency[]? dependencies) =>
        ResourceManager.AddToLoadingQueue(() => ran.Add(typeof(T).Name), typeof(T), dependencies);

    private sealed class Ads;

    private sealed class Purchases;

    private sealed class Skins;
}
