/*
 * Follows SceneTransitionManager through the first start, restarts and custom transitions, and
 * checks its timing, its events and the overlay that covers the change. The constructor builds the
 * overlay, registers the game scene, subscribes to the level events and starts the first
 * transition, so a test begins while that is under way. Tests about later transitions first run
 * two seconds to let it finish, then clear heard. RunUntil returns the seconds it ran, so
 * consecutive calls measure consecutive phases.
 */
namespace Halvorn.Framework.Tests;

public sealed class SceneTransitionTests : FrameworkHost
{
    /// <summary>
    /// Stores the overlay's alpha at the moment of each event, so a cover of 1 proves that the
    /// event came while the screen was hidden.
    /// </summary>
    private readonly List<(string Event, float Cover)> heard = [];
    private readonly SceneTransitionManager transitions;
    private readonly CanvasGroup overlay;

    public SceneTransitionTests()
    {
        // The overlay is built before the manager is added, under the name the manager defines,
        // and has to outlive the scene change that it covers.
        var sheet = new SceneObject(SceneTransitionManager.OVERLAY_NAME) { SurvivesSceneLoads = true };
        overlay = sheet.AddRootCanvas(order: 9).Object.With(new Image()).Add<CanvasGroup>();
        transitions = Add<SceneTransitionManager>();
        Scene.Register("GameScene", () => new SceneObject("World"));
        Hear<Events.Core.End>();
        Hear<Events.Core.PreInit>();
        Hear<Events.Core.Init>();
        RunFrames();
        transitions.TransitionFromStartupSceneToGameScene();
    }

    [Fact]
    public void The_start_keeps_to_its_waits_in_real_time_and_begins_the_level_at_the_end_of_a_frame()
    {
        double frame = 1 / FramesPerSecond;
        List<string> order = [];
        Add<LateProbe>().Heard = order;
        EventManager.AddListener<Events.Core.PreInit>(this, () => order.Add("PreInit"));
        EventManager.AddListener<Events.Core.Init>(this, () => order.Add("Init"));
        transitions.SetExtraSceneLoadDelay(12 * Time.Step);
        // With game time stopped, a wait that ran on it would not end, so the timings below hold
        // for real time.
        Time.Scale = 0;

        // A fade takes its first step in the frame in which it begins: a quarter of a second later it has arrived.
        Assert.Equal(0.25 - frame, RunUntil(() => !transitions.IsOverlayShowing), frame / 2);
        Assert.Equal(Time.Step, RunUntil(ResourceManager.IsLoadingDone), frame);
        Assert.InRange(RunUntil(() => transitions.GetSceneLoadProgress() == 1), 0.1, 0.1 + 2 * frame);
        Assert.Equal(0.05, RunUntil(() => transitions.IsOverlayShowing), frame / 2);
        Assert.Equal(0.25 - frame, RunUntil(() => overlay.Alpha == 1), frame / 2);
        order.Clear();
        Assert.InRange(RunUntil(() => heard.Count > 0), Time.Step, Time.Step + 2 * frame);
        // LateProbe writes once a frame in its late pass. PreInit is heard before that pass and
        // Init after it, which places the start of the level at the end of a frame.
        Assert.Equal(["PreInit", "late", "Init"], order[^3..]);

        // The extra delay counts from the start of the level: the overlay stays opaque for 12
        // steps, then fades for a quarter of a second.
        Assert.Equal(12 * Time.Step, RunUntil(() => overlay.Alpha < 1), frame * 1.5);
        Assert.Equal(0.25, RunUntil(() => !transitions.IsOverlayShowing), frame * 1.5);
        Assert.Equal([("PreInit", 1), ("Init", 1)], heard);
    }

    [Fact]
    public void The_first_level_begins_behind_the_overlay_even_when_a_restart_is_asked_for_too_early()
    {
        RunUntil(() => !transitions.IsOverlayShowing);
        // The first level has not begun yet, so the request has no effect: no End is heard and the
        // level starts once.
        transitions.RestartGameScene();

        RunSeconds(2);

        Assert.Equal([("PreInit", 1), ("Init", 1)], heard);
        Assert.Equal(("GameScene", 1), (Scene.Name, transitions.GetSceneLoadProgress()));
        Assert.False(transitions.IsOverlayShowing);
    }

    [Fact]
    public void A_restart_keeps_to_real_time_and_outlives_a_failing_action()
    {
        RunSeconds(2);
        heard.Clear();
        Time.Scale = 0;
        transitions.extraSceneLoadDelay = 0.3f;

        transitions.RestartGameScene(() => throw new FormatException("no"));

        // Covering takes 0.25 seconds and two time steps pass before the first event. The extra
        // delay of 0.3 and the fade of 0.25 follow.
        Assert.Equal(0.25 + 2 * Time.Step, RunUntil(() => heard.Count > 0), 0.04);
        Assert.Equal(0.3 + 0.25, RunUntil(() => !transitions.IsOverlayShowing), 0.04);
        // The exception is logged once and does not keep the level from ending and beginning
        // again.
        Assert.Equal([("End", 1), ("PreInit", 1), ("Init", 1)], heard);
        Assert.Single(Log.TakeErrors());
    }

    [Fact]
    public void Without_an_extra_delay_the_overlay_lifts_in_the_frame_after_init()
    {
        RunSeconds(2);
        heard.Clear();
        transitions.RestartGameScene();

        RunUntil(() => heard.Count == 3);
        Assert.Equal(1, overlay.Alpha);
        RunFrames();

        // A full fade takes a quarter of a second, so alpha changes by 4 a second and one frame
        // takes off 4 / FramesPerSecond.
        Assert.Equal(1 - 4 / FramesPerSecond, overlay.Alpha, 0.001);
    }

    [Fact]
    public void A_restart_while_the_last_one_uncovers_covers_again_from_where_the_fade_had_got_to()
    {
        RunSeconds(2);
        transitions.RestartGameScene();
        RunUntil(() => overlay.Alpha is > 0 and < 0.5f);
        heard.Clear();
        float distance = 1 - overlay.Alpha;

        transitions.RestartGameScene();

        // The fade goes on from the current alpha at the usual speed: from 0.4, for instance, the
        // remaining 0.6 takes 0.6 / 4 = 0.15 seconds.
        Assert.Equal(distance / 4 + 2 * Time.Step, RunUntil(() => heard.Count > 0), 1.5 / FramesPerSecond);
        RunSeconds(1);
        Assert.Equal([("End", 1), ("PreInit", 1), ("Init", 1)], heard);
        Assert.False(transitions.IsOverlayShowing);
    }

    [Fact]
    public void A_custom_transition_raises_nothing_and_uncovers_after_a_failing_action()
    {
        RunSeconds(2);
        heard.Clear();

        transitions.CustomTransition(() => throw new FormatException("no"));

        // A quarter of a second to cover and another to uncover. The failing action is logged, and
        // no level events are raised.
        Assert.Equal(0.25 + 0.25, RunUntil(() => !transitions.IsOverlayShowing), 0.05);
        Assert.Empty(heard);
        Assert.Single(Log.TakeErrors());
    }

    [Fact]
    public void The_world_is_left_undrawn_exactly_while_the_overlay_hides_it()
    {
        RunSeconds(2);
        var camera = overlay.Object.Get<Camera>("Camera");
        List<(float Alpha, bool Covers)> frames = [];
        transitions.RestartGameScene();

        RunUntil(() =>
        {
            // The condition doubles as a sampler that notes alpha and camera state whenever it is
            // evaluated.
            frames.Add((overlay.Alpha, camera.CoversScreen && camera.IsLive));
            return !transitions.IsOverlayShowing;
        });

        // The comparison works both ways: the camera covers at alpha 1 and does not at any other
        // value. The two checks after it make sure that the samples include covered frames and
        // partly faded ones.
        Assert.All(frames, frame => Assert.Equal(frame.Alpha == 1, frame.Covers));
        Assert.Contains(frames, frame => frame.Covers);
        Assert.Contains(frames, frame => frame.Alpha is > 0 and < 1);
    }

    private sealed class LateProbe : Component
    {
        public List<string> Heard { get; set; } = [];

        protected override void LateFrame() => Heard.Add("late");
    }

    private void Hear<T>()
        where T : class, IGameEvent =>
        EventManager.AddListener<T>(this, () => heard.Add((typeof(T).Name, MathF.Round(overlay.Alpha, 2))));
}
