/*
 * Drives DynamicResolutionManager against a display whose drawing times the tests dictate, and
 * checks LightManager's handling of a light's mode at the start of a level. StartMeasuring adds
 * the resolution manager, loads, begins a level and runs cheap frames; a test then feeds in times
 * through DrawFrames and reads the outcome from CurrentScaleFactor or from the display's
 * SceneScale. While a level is being scaled, the factor places the scene's scale between its least
 * and its greatest, so the two values differ. Tests that need other device or configuration values
 * set them before the manager is added.
 */
namespace Halvorn.Framework.Tests;

public sealed class RenderingQualityTests : FrameworkHost
{
    /// <summary>Nine tenths of a frame at 55 a second, in milliseconds.</summary>
    private const double Budget = 1000.0 / 55 * 0.9;

    /// <summary>
    /// Most tests are about scaling, which needs a device that times its frames. Its least density is three quarters
    /// of an ordinary monitor's.
    /// </summary>
    public RenderingQualityTests()
        : base(new TimedDisplay())
    {
        // Metal needs no timer frequencies, so this line alone makes the device one that can
        // scale.
        Device.GraphicsInterface = GraphicsInterface.Metal;
        Package.SetConfig("app", "dynamicResolutionMinAcceptableInGameDpi", 112.5);
    }

    private TimedDisplay Screen => (TimedDisplay)Display!;

    /// <summary>
    /// Vulkan needs both timer frequencies, OpenGL is refused even with both, and Metal is accepted
    /// with neither.
    /// </summary>
    public static TheoryData<GraphicsInterface, ulong, ulong, bool> Interfaces => new()
    {
        { GraphicsInterface.Metal, 0, 0, true },
        { GraphicsInterface.Vulkan, 10_000_000, 1_000_000_000, true },
        { GraphicsInterface.Vulkan, 10_000_000, 0, false },
        { GraphicsInterface.Vulkan, 0, 1_000_000_000, false },
        { GraphicsInterface.OpenGL, 10_000_000, 1_000_000_000, false },
    };

    [Theory]
    [MemberData(nameof(Interfaces))]
    public void Only_a_device_that_times_its_frames_scales_and_any_other_keeps_one_density_for_good(
        GraphicsInterface graphics, ulong processorTimer, ulong graphicsTimer, bool isSupported)
    {
        (Device.GraphicsInterface, Device.FrameTimerFrequencies) = (graphics, (processorTimer, graphicsTimer));
        (Device.DotsPerInch, Screen.SceneScale) = (480, 1);
        Package.SetConfig("app", "dynamicResolutionMinAcceptableInGameDpi", 200);
        Package.SetConfig("app", "dynamicResolutionMinAcceptableUiDpi", 240);
        Add<DynamicResolutionManager>();

        Load();
        Assert.Equal(0.5f, DynamicResolutionManager.CurrentScaleFactor);
        Assert.Equal(isSupported, DynamicResolutionManager.IsSupportedOnPlatform());
        Assert.Equal(isSupported, DynamicResolutionManager.IsEnabled());
        if (isSupported)
            return;

        // The larger of the two least densities, over the screen's.
        Assert.Equal(0.5f, Screen.SceneScale);

        // Neither slow frames nor the wall clock nor a level's start nor a switch touches it again.
        Screen.SceneScale = 0.6f;
        // The 0.6 differs from the 0.5 set at loading, so a manager that wrote its density again
        // would be caught.
        BeginLevel();
        Screen.WhileDrawing = () => Clock.Advance(0.2);
        DrawFrames(80, 80);
        DynamicResolutionManager.Enable();
        DynamicResolutionManager.Disable();
        BeginLevel();
        DrawFrames(500, 1);
        Assert.Equal(0.6f, Screen.SceneScale);
        Assert.False(DynamicResolutionManager.IsEnabled());
    }

    [Fact]
    public void A_slow_frame_lowers_the_scale_at_once_and_fast_ones_raise_it_slowly()
    {
        StartMeasuring();

        // The first frame reports 1.4 budgets. The second, in which that is judged, takes the
        // overrun of 0.4 off the full factor: 1 - 0.4 = 0.6. On the screen that is 0.75 + 0.6 ×
        // 0.25 = 0.9.
        DrawFrames(1, Budget * 1.4);
        DrawFrames(1, Budget * 0.7);
        Assert.Equal(0.6, DynamicResolutionManager.CurrentScaleFactor, 3);
        Assert.Equal(0.9, Screen.SceneScale, 3);

        // The frame that was faster than the one before counts 10, each steady one 3.
        DrawFrames(117, Budget * 0.7);
        // One judgement of 10 and 116 of 3 make 358, which is not yet enough. The next frame
        // brings 361, and the factor rises by about 0.022.
        Assert.Equal(0.6, DynamicResolutionManager.CurrentScaleFactor, 3);
        RunFrames();
        Assert.Equal(0.6219, DynamicResolutionManager.CurrentScaleFactor, 3);
    }

    [Fact]
    public void A_frame_that_grows_by_more_than_the_headroom_left_lowers_the_scale_before_it_overruns()
    {
        StartMeasuring();

        // The frames before took 0.5 of the budget. At 0.8 a frame has grown by 0.3 with only 0.2
        // left, so the factor falls by the growth, to 0.7, though no frame has passed the budget.
        DrawFrames(2, Budget * 0.8);

        Assert.Equal(0.7, DynamicResolutionManager.CurrentScaleFactor, 3);
    }

    /// <summary>
    /// The least scale is 112.5 over the screen's density: 0.268 at 420 and 0.225 at 500. At 3000
    /// that would be 0.0375, but the scale stops at 0.1; at 96 it would be above 1, and the scale
    /// still goes down to 0.75.
    /// </summary>
    [Theory]
    [InlineData(96, 0.75, 1)]
    [InlineData(420, 0.268, 1)]
    [InlineData(500, 0.225, 0.8)]
    [InlineData(3000, 0.1, 0.2)]
    public void The_scale_stays_between_the_density_limits(float dotsPerInch, double lowest, double highest)
    {
        Device.DotsPerInch = dotsPerInch;
        StartMeasuring();

        DrawFrames(10, 80);
        Assert.Equal(lowest, Screen.SceneScale, 3);

        // A new level goes back to the greatest scale at once, without waiting for fast frames.
        BeginLevel();
        Assert.Equal(highest, Screen.SceneScale, 3);
    }

    [Fact]
    public void A_levels_first_second_is_judged_by_its_work_not_by_the_screens_pace_or_its_building()
    {
        StartMeasuring();
        BeginLevel();
        // Building the level takes 90 ms of the clock within one frame, far over the budget, and
        // must cost no scale.
        Screen.WhileDrawing = () => Clock.Advance(0.09);
        RunFrames();
        Screen.WhileDrawing = null;
        // The display reports 40 ms a frame while drawing takes nothing from the clock; the factor
        // stays at 1 because such reports do not count yet.
        DrawFrames(20, 40);
        Assert.Equal(1, DynamicResolutionManager.CurrentScaleFactor);

        // Now the drawing itself uses up 1.25 budgets of the clock, and the overrun of 0.25 leaves
        // 0.75.
        Screen.WhileDrawing = () => Clock.Advance(Budget * 1.25 / 1000);
        RunFrames(2);
        Assert.Equal(0.75, DynamicResolutionManager.CurrentScaleFactor, 3);
    }

    [Fact]
    public void Switched_off_in_the_configuration_it_never_scales()
    {
        Package.SetConfig("app", "dynamicResolutionEnabled", false);
        StartMeasuring();

        DrawFrames(10, 80);

        Assert.Equal(1, Screen.SceneScale);
    }

    [Fact]
    public void Disabling_restores_the_full_scale_until_it_is_enabled_again()
    {
        StartMeasuring();
        DrawFrames(5, 80);

        DynamicResolutionManager.Disable();
        // The display goes on reporting 80 ms while scaling is off, so a single frame after
        // enabling is enough to be back at the least scale.
        RunFrames(5);
        Assert.Equal(1, Screen.SceneScale);

        DynamicResolutionManager.Enable();
        RunFrames();
        Assert.Equal(0.75f, Screen.SceneScale);
    }

    [Fact]
    public void A_level_starts_with_automatic_lights()
    {
        Add<LightManager>();
        var light = new SceneObject("Sun").Add(new Light { Mode = LightMode.PerVertex });

        BeginLevel();

        Assert.Equal(LightMode.Automatic, light.Mode);
    }

    /// <summary>
    /// The 70 cheap frames get past the level's first second, in which reported times do not count,
    /// and leave half a budget as the time that the next frame is compared with.
    /// </summary>
    private void StartMeasuring()
    {
        Add<DynamicResolutionManager>();
        Load();
        BeginLevel();
        DrawFrames(70, Budget / 2);
    }

    /// <summary>A frame's drawing time is judged in the frame after it.</summary>
    private void DrawFrames(int count, double milliseconds)
    {
        Screen.Milliseconds = milliseconds;
        RunFrames(count);
    }

    private sealed class TimedDisplay : IDisplay
    {
        public double Milliseconds { get; set; }
        public Action? WhileDrawing { get; set; }
        public float SceneScale { get; set; } = 1;
        public FrameStatistics Statistics { get; private set; }

        public void Draw()
        {
            WhileDrawing?.Invoke();
            // Set after WhileDrawing has run, so code that reads the statistics before the drawing
            // sees the time of the previous frame.
            Statistics = new FrameStatistics(0, 0, Milliseconds);
        }

        public Texture Capture() => throw new NotSupportedException();

        public void WarmUp(IReadOnlyList<Material> materials)
        {
        }
    }
}
