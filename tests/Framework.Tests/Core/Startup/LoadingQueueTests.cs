namespace Halvorn.Framework.Tests;

public sealed class LoadingQueueTests : FrameworkHost
{
    private readonly List<string> ran = [];

    [Fact]
    public void Priorities_run_first_then_free_steps_then_those_that_waited()
    {
        Queue<Ads>(new LoadingDependency(typeof(Purchases)));
        Queue<Purchases>();
        Queue<Skins>();
        foreach (var (name, priority) in new[] { ("1000", 1000u), ("a", ResourceManager.FIRST), ("b", ResourceManager.FIRST) })
            ResourceManager.AddToLoadingQueue(() => ran.Add(name), name, priority);

        Load();

        Assert.Equal(["a", "b", "1000", "Purchases", "Skins", "Ads"], ran);
    }

    [Fact]
    public void Loading_finishes_whatever_is_wrong_with_the_steps()
    {
        Queue<Ads>(new LoadingDependency(typeof(Purchases)));
        Queue<Purchases>(new LoadingDependency(typeof(Ads)));
        ResourceManager.AddToLoadingQueue(() => throw new FormatException("no"), "Faulty");
        ResourceManager.AddToLoadingQueue(() => ran.Add("twin"), "Faulty");
        ResourceManager.AddToLoadingQueue(() => ran.Add("orphan"), "Orphan", new LoadingDependency(typeof(EventManager)));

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

    private void Queue<T>(params LoadingDependency[] dependencies) =>
        ResourceManager.AddToLoadingQueue(() => ran.Add(typeof(T).Name), typeof(T), dependencies);

    private sealed class Ads;

    private sealed class Purchases;

    private sealed class Skins;
}
