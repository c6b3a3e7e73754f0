/*
 * Checks how a pool fills, lends, takes back and resizes its objects. The constructor sets it up
 * for ten gems, Load fills it, and Take lends them; idle ones sit under PoolObjects, so Idle falls
 * as objects leave. Probe writes down the callbacks it gets, which shows their order and whether
 * the object was switched on when it started. A test that needs other pooledPrefabs sets them
 * before Load.
 */
namespace Halvorn.Framework.Tests;

public sealed class ObjectPoolTests : FrameworkHost
{
    private readonly Pool pool;

    public ObjectPoolTests()
    {
        var template = Template.Create("Gem", gem => gem.Add(new Probe { id = "gem" }));
        pool = Add(new Pool { pooledPrefabs = [new(template, 10, autoExpand: true)] });
    }

    private int Idle => pool.Object.Child("PoolObjects").Children.Count;

    [Fact]
    public void An_object_is_hidden_while_idle_and_comes_round_again_last()
    {
        Load();
        var parent = new SceneObject("Stage");
        var gem = pool.GetObject("gem", parent)!;
        Assert.True(gem.IsActive && gem.Parent == parent);

        gem.EulerAngles = new(0, 90, 0);
        pool.Recycle(gem);
        Assert.False(gem.IsActive);

        // Nine others wait in front of it, so the recycled gem is the tenth taken; its calls show
        // no second create.
        Assert.Same(gem, Take(10)[^1]);
        Assert.Equal(Quaternion.Identity, gem.Rotation);
        Assert.Equal(["create", "start on", "recycle", "start on"], gem.Get<Probe>().Calls);
    }

    [Fact]
    public void An_empty_pool_makes_what_it_is_asked_for()
    {
        Load();
        Take(10);

        Assert.Equal(["create", "start on"], pool.GetObject("gem")!.Get<Probe>().Calls);
        // Asked for inactive, an object is created but not started.
        Assert.Equal(["create"], pool.GetObjectInactive("gem")!.Get<Probe>().Calls);
    }

    [Fact]
    public void A_pooled_object_is_switched_on_before_its_start_and_a_new_one_after()
    {
        var template = Template.Create("Key", key =>
        {
            key.Add(new Probe { id = "key" });
            key.SetActive(false);
        });
        // A pool of one forces the second request to make a new object, even with autoExpand off.
        var keys = Add(new KeyPool { pooledPrefabs = [new(template, 1, autoExpand: false)], activateObjectsOnGet = true });
        Load();

        var pooled = keys.GetObject("key")!;
        var made = keys.GetObject("key")!;

        Assert.Equal(["create", "start on"], pooled.Get<Probe>().Calls);
        Assert.Equal(["create", "start off"], made.Get<Probe>().Calls);
        Assert.True(pooled.IsActiveSelf && made.IsActiveSelf);
    }

    [Fact]
    public void A_low_pool_grows_gradually_up_to_its_cap_and_is_trimmed_at_the_next_level()
    {
        Load();
        BeginLevel();
        RunFrames(2);
        var inUse = Take(6);

        // Four are left idle. Six frames add six, the next ten add five, and growth stops at 20,
        // so the work is spread over frames.
        RunFrames(6);
        Assert.Equal(10, Idle);
        RunFrames(10);
        Assert.Equal(15, Idle);
        RunFrames(50);
        Assert.Equal(20, Idle);

        // Each round empties the pool and gives it time to refill, which drives the idle stock up
        // to its cap of 100.
        for (int round = 0; round < 10; round++)
        {
            Take(Idle);
            RunFrames(200);
        }

        Assert.Equal(100, Idle);
        // Trimming removes idle objects only; the six still in use must survive it.
        BeginLevel();
        Assert.Equal(10, Idle);
        Assert.DoesNotContain(inUse, gem => gem.IsDestroyed);
    }

    [Fact]
    public void The_level_reset_trims_the_pool_back_to_its_size()
    {
        Load();
        // Ten come from the pool and two are made, so twelve go back and leave it two over its
        // size.
        foreach (var gem in Take(12))
            pool.Recycle(gem);
        Assert.Equal(12, Idle);

        EventManager.Call<Events.Core.Init>();
        Assert.Equal(10, Idle);
    }

    [Fact]
    public void A_delay_in_game_time_stands_still_with_the_game()
    {
        Load();
        var gems = Take(2);
        Time.Scale = 0;
        pool.Recycle(gems[0], 2, realtime: false);
        pool.Recycle(gems[1], 2, realtime: true);

        Assert.Equal(2, RunUntil(() => !gems[1].IsActive), 0.02);
        Time.Scale = 1;
        // The full two seconds still remain, because no game time passed while the scale was 0.
        Assert.Equal(2, RunUntil(() => !gems[0].IsActive), 0.02);
    }

    [Fact]
    public void Mistakes_are_named_and_give_no_object()
    {
        var plain = Template.Create("Plain", _ => { });
        // One entry has no template; the other has a size of 0 and a template without a
        // ReusableObject.
        pool.pooledPrefabs = [new(null, 1), new(plain, 0)];
        Load();

        Assert.Null(pool.GetObject(plain));
        Assert.Null(pool.GetObject("key"));
        pool.Recycle(new SceneObject("Stray"));
        Assert.Equal(
            [
                "Prefab 0 in Tests.ObjectPoolTests+Pool is missing",
                "Pool size for \"Plain\" is 0.",
                "Object \"Plain\" doesn't have a ReusableObject component.",
                "Prefab with id \"key\" not found.",
                "The object \"Stray\" can't be recycled as it is not reusable",
            ],
            Log.TakeErrors());
    }

    [Fact]
    public void An_id_that_two_templates_carry_names_the_first()
    {
        var twin = Template.Create("Twin", gem => gem.Add(new Probe { id = "gem" }));
        pool.pooledPrefabs = [.. pool.pooledPrefabs, new(twin, 1)];
        Load();

        Assert.NotSame(twin, pool.GetPrefab("gem"));
        // Eleven is one more than the pool holds for this template, so the object made on demand
        // is checked too.
        Assert.DoesNotContain(Take(11), gem => gem.Get<Probe>().prefab == twin);
    }

    private SceneObject[] Take(int count) => [.. Enumerable.Range(0, count).Select(_ => pool.GetObject("gem")!)];

    /// <summary>
    /// The type's name is part of the expected missing-prefab message, so renaming it breaks that
    /// test.
    /// </summary>
    private sealed class Pool : ObjectPool
    {
        protected override void Init() { }
    }

    private sealed class KeyPool : ObjectPool
    {
        protected override void Init() { }
    }

    private sealed class Probe : ReusableObject
    {
        public List<string> Calls { get; } = [];

        public override void OnCreate() => Calls.Add("create");

        public override void OnStart() => Calls.Add(Object.IsActiveSelf ? "start on" : "start off");

        public override void OnRecycle() => Calls.Add("recycle");
    }
}
