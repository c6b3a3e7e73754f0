/*
 * Checks that StartupManager holds back until Preferences exists, then applies the display
 * settings and, during loading, warms up the configured shaders. The constructor prepares the
 * overlay, the game scene and an extra shader collection, since a start leads on into the
 * transition. The test sets the configuration before it adds the manager. CountingDisplay notes
 * the warm-ups in warmedUp, which the test compares as one string.
 */
namespace Halvorn.Framework.Tests;

public sealed class StartupManagerTests : FrameworkHost
{
    /// <summary>
    /// Static because the display is created in the call to the base constructor, where instance
    /// members cannot be used yet. The constructor clears it so that one case does not see
    /// another's entries.
    /// </summary>
    private static readonly List<string> warmedUp = [];

    public StartupManagerTests()
        : base(display: new CountingDisplay())
    {
        warmedUp.Clear();
        var sheet = new SceneObject(SceneTransitionManager.OVERLAY_NAME) { SurvivesSceneLoads = true };
        sheet.AddRootCanvas(order: 9).Object.With(new Image()).Add<CanvasGroup>();
        Add<SceneTransitionManager>();
        Scene.Register("GameScene", () => new SceneObject("World"));
        // The gloss of 0.5 is a marker: WarmUp reads it from the first material to tell this
        // collection from the default one.
        Resources.Register("Shaders/Extra", () => new ShaderCollection(new Material { Gloss = 0.5f }));
    }

    [Theory]
    [InlineData(true, true, 120, "default extra")]
    [InlineData(false, false, 60, "")]
    public void The_start_waits_for_the_preferences_then_sets_the_display_and_warms_up_what_is_configured(
        bool isSmooth, bool hasShaders, int frameRate, string expectedWarmUps)
    {
        Package.SetConfig("app", "highFrameRateSupport", isSmooth);
        Package.SetConfig("app", "preventDeviceSleeping", isSmooth);
        string[] collections = hasShaders ? ["Shaders/Extra"] : [];
        Package.SetConfig("app", "additionalShaderVariantCollections", collections);
        var display = Host.Current.DisplaySettings;
        (display.TargetFrameRate, display.VerticalSync) = (30, false);
        Add(new StartupManager { shaderVariantCollection = hasShaders ? new ShaderCollection(new Material()) : null });
        // Ten frames without Preferences must change nothing. The frame rate of 30 set above
        // differs from both expected results, so an early change would show.
        RunFrames(10);
        Assert.False(StartupManager.IsInitialized());
        Assert.Equal(30, display.TargetFrameRate);

        Add<Preferences>();
        RunUntil(StartupManager.IsInitialized, timeout: 1);
        Assert.Equal(
            (frameRate, true, isSmooth), (display.TargetFrameRate, display.VerticalSync, display.PreventsSleep));

        RunUntil(ResourceManager.IsLoadingDone, timeout: 2);
        // The manager's own collection comes before the configured one. With neither, the list is
        // empty and joins to an empty string.
        Assert.Equal(expectedWarmUps, string.Join(' ', warmedUp));
    }

    private sealed class CountingDisplay : IDisplay
    {
        public float SceneScale { get; set; } = 1;

        public FrameStatistics Statistics => default;

        public void Draw() { }

        public Texture Capture() => new(1, 1, [0, 0, 0, 255]);

        public void WarmUp(IReadOnlyList<Material> materials) =>
            warmedUp.Add(materials[0].Gloss == 0.5f ? "extra" : "default");
    }
}
