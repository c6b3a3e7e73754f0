/*
 * Checks the order in which components get their hooks through scene loads, destruction, switching
 * off and quitting. Probe passes the name of each hook to Note, and AddProbe directs these notes
 * into calls, which tests clear to look at a single stretch of time. RunFrames advances the game,
 * and Relaunch ends one run and starts the next.
 */
namespace Halvorn.Engine.Tests;

public sealed class LifecycleTests : TestHost
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_loaded_scene_is_created_whole_before_it_is_enabled_and_ready_before_its_loader_resumes()
    {
        Scene.Register("Next", () =>
        {
            AddProbe("a");
            AddProbe("b", order: -1);
        });
        var old = new SceneObject("Old");
        // This probe is made without a Note, so its hooks leave no trace in calls.
        var loader = new SceneObject("Loader") { SurvivesSceneLoads = true }.Add<Probe>();
        var load = Scene.Load("Next", holdBack: true);
        loader.StartRoutine(NoteWhenDone());

        RunFrames(3);
        Assert.Equal((SceneLoad.ReadyProgress, false), (load.Progress, old.IsDestroyed));
        Assert.Empty(calls);

        load.IsHeldBack = false;
        RunFrames();
        // All of this happens in the one frame after the release. Order -1 puts b ahead in the
        // frame hook, while the earlier hooks keep the order in which the objects were made.
        Assert.Equal(
            ["a created", "b created", "a enabled", "b enabled", "a first", "b first", "b frame", "a frame", "resumed"],
            calls);
        Assert.Equal((true, false), (old.IsDestroyed, loader.IsDestroyed));

        IEnumerator<Wait> NoteWhenDone()
        {
            yield return Wait.Until(() => load.IsDone);
            calls.Add("resumed");
        }
    }

    [Fact]
    public void A_destroyed_object_leaves_at_once_and_is_torn_down_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("Parent");
        var probe = AddProbe("a");
        probe.Object.SetParent(parent);
        RunFrames();
        calls.Clear();

        // Destroying takes the object from its parent and disables it immediately, but its
        // destroyed hook waits for the frame to run.
        probe.Object.Destroy();
        Assert.Empty(parent.Children);
        Assert.Equal(["a disabled"], calls);

        RunFrames();
        Assert.Equal(["a disabled", "a destroyed"], calls);
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_neither_repeats_nor_loses_hooks()
    {
        var probe = AddProbe("a");
        RunFrames();
        probe.Object.SetActive(false);
        probe.Object.SetActive(true);
        // Dropping the notes made by the switching leaves the next frame on its own, which must
        // not bring a second "first".
        calls.Clear();

        RunFrames();

        Assert.Equal(["a frame"], calls);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        // The faulty object is made before the probe, whose frame hook must still be called.
        new SceneObject("Faulty").Add<Faulty>();
        AddProbe("a");

        RunFrames();

        Assert.Contains("a frame", calls);
        Assert.Equal(["FormatException: no (Faulty (Faulty))"], Log.TakeErrors());
    }

    [Fact]
    public void Nothing_of_a_run_is_left_in_the_next()
    {
        var local = new RuntimeLocal<int>(() => 7) { Value = 8 };
        float firstDraw = Rng.Shared.NextFloat();
        AddProbe("a");

        Relaunch();

        // Relaunch drops the 8 and the initial value is worked out anew; the random numbers
        // likewise start over with the same draw.
        Assert.Equal(7, local.Value);
        Assert.Equal(firstDraw, Rng.Shared.NextFloat());
        Assert.Empty(Scene.Roots);
        // The list belongs to the test and outlives the run, so its last three entries show how
        // the old run was closed.
        Assert.Equal(["a quitting", "a disabled", "a destroyed"], calls[^3..]);
    }

    private Probe AddProbe(string name, int order = 0) =>
        new SceneObject(name).Add(new Probe { Note = call => calls.Add($"{name} {call}"), Order = order });

    private sealed class Faulty : Component
    {
        protected override void Frame() => throw new FormatException("no");
    }

    private sealed class Probe : Component
    {
        public Action<string> Note { get; init; } = _ => { };
        public int Order { get; init; }

        protected internal override int HookOrder => Order;

        protected override void Created() => Note("created");
        protected override void Enabled() => Note("enabled");
        protected override void BeforeFirstFrame() => Note("first");
        protected override void Frame() => Note("frame");
        protected override void Disabled() => Note("disabled");
        protected override void Destroyed() => Note("destroyed");
        protected override void ApplicationQuitting() => Note("quitting");
    }
}
