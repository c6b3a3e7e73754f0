/*
 * Waits for the Preferences singleton, applies the display settings, fills the loading queue and
 * then starts the transition to the game scene. The steps queued here are only registered: the
 * transition's own timeline processes them later, once the overlay has faded out, so they must be
 * queued before it starts. IsInitialized turns true as soon as that timeline has been started, not
 * when loading is done.
 */
namespace Halvorn.Framework;

/// <summary>Sets up the display, queues the engine's own loading steps and sets off for the game scene.</summary>
public sealed class StartupManager : Component
{
    private const int HIGH_FRAME_RATE = 120;
    private const int STANDARD_FRAME_RATE = 60;
    private const int TWEEN_CAPACITY = 400;
    private const int SEQUENCE_CAPACITY = 150;

    private static readonly RuntimeLocal<bool> initialized = new();

    /// <summary>The shaders to compile behind the loading screen, if any.</summary>
    public ShaderCollection? shaderVariantCollection;

    public static bool IsInitialized() => initialized.Value;

    protected override void BeforeFirstFrame() => StartRoutine(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        // Testing after the wait lets at least one frame end even when Preferences already exists.
        do
            yield return Wait.EndOfFrame;
        while (Singleton.Find<Preferences>() is null);

        ApplyDisplaySettings();
        QueueSteps();
        SceneTransitionManager.instance.TransitionFromStartupSceneToGameScene();
        initialized.Value = true;
    }

    private static void ApplyDisplaySettings()
    {
        var display = Host.Current.DisplaySettings;
        display.TargetFrameRate = App.IsHighFrameRateSupported() ? HIGH_FRAME_RATE : STANDARD_FRAME_RATE;
        display.VerticalSync = true;
        display.PreventsSleep = App.ShouldPreventDeviceSleeping();
    }

    private static void WarmUpAdditionalShaders()
    {
        foreach (string path in App.GetAdditionalShaderVariantCollections())
        {
            // A path that loads nothing is logged and passed over, so the remaining collections
            // still warm up.
            if (Resources.Load<ShaderCollection>(path) is { } collection)
                collection.WarmUp();
            else
                Log.Error($"There is no shader collection \"{path}\"");
        }
    }

    private void QueueSteps()
    {
        // The lambda puts off reserving 400 + 150 = 550 until the queue is processed.
        ResourceManager.AddToLoadingQueue(
            () => Tween.Reserve(TWEEN_CAPACITY + SEQUENCE_CAPACITY), "Tweening", ResourceManager.FIRST);

        if (shaderVariantCollection is not null)
            ResourceManager.AddToLoadingQueue(shaderVariantCollection.WarmUp, "Default Shader variants");
        if (App.GetAdditionalShaderVariantCollections().Count > 0)
            ResourceManager.AddToLoadingQueue(WarmUpAdditionalShaders, "Additional Shader variants");
    }
}
