namespace Halvorn.Framework;

/// <summary>
/// Draws the 3D scene at less than the screen's resolution while frames overrun their budget. The scale falls at once
/// and rises slowly, so that it does not oscillate. Times are in milliseconds.
/// </summary>
public sealed partial class DynamicResolutionManager : Component
{
    public const float MaxScaleFactor = 1;
    private const float SMALLEST_SCALE = 0.1f;

    /// <summary>From here up, scaling would blur the picture for next to no gain.</summary>
    private const float NEARLY_FULL_SCALE = 0.95f;

    private static readonly RuntimeLocal<float> currentScaleFactor = new(() => 0.5f);

    private State state;

    public enum State
    {
        IN_GAME,
        UI,
    }

    public static DynamicResolutionManager instance => Singleton.Get<DynamicResolutionManager>();

    /// <summary>
    /// Where the resolution lies between the least acceptable density (0) and the greatest (1); half way until the
    /// first level starts. One for the whole game, like the render buffers that it sizes.
    /// </summary>
    public static float CurrentScaleFactor
    {
        get => currentScaleFactor.Value;
        private set => currentScaleFactor.Value = value;
    }

    private bool SystemEnabled { get; set; } = true;

    private bool PlatformSupported { get; set; } = true;

    private float minAcceptableDpi => state == State.UI
        ? App.GetDynamicResolutionMinAcceptableUiDpi()
        : App.GetDynamicResolutionMinAcceptableInGameDpi();

    public static void Enable() => instance.SystemEnabled |= IsSupportedOnPlatform();

    public static void Disable()
    {
        if (!IsSupportedOnPlatform())
            return;

        instance.SystemEnabled = false;
        ResetScale();
    }

    public static bool IsSupportedOnPlatform() => instance.PlatformSupported;

    public static new bool IsEnabled() => instance.SystemEnabled;

    public static void ResetScale()
    {
        CurrentScaleFactor = 1;
        ResizeBuffers(MaxScaleFactor);
    }

    /// <summary>The budget of a frame.</summary>
    public static double GetDesiredFrameTime() =>
        1000 / GetMinDesiredFrameRate() * App.GetDynamicResolutionTargetFrameTimeBudgetPercent() / 100;

    public static double GetMinDesiredFrameRate() => Math.Min(Host.Current.DisplaySettings.TargetFrameRate - 5, 55);

    public static float GetDpi() => Math.Clamp(Host.Current.Device.DotsPerInch, 150, 2000);

    /// <summary>Chooses which of the two least acceptable densities applies.</summary>
    public void SetState(State state) => this.state = state;

    /// <summary>Draws the scene at a fixed density, until the scale next changes.</summary>
    public void SetForceDpi(float dpi) => ResizeBuffers(Maths.Clamp01(dpi / GetDpi()));

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        if (!App.IsDynamicResolutionEnabled())
            return;

        if (!CanTimeFrames(Host.Current.Device))
        {
            SystemEnabled = PlatformSupported = false;
            SetForceDpi(MathF.Max(minAcceptableDpi, App.GetDynamicResolutionMinAcceptableUiDpi()));
        }

        EventManager.AddListener<Events.Core.Init>(this, () => StartRoutine(BeginLevel()));
    }

    protected override void Frame()
    {
        if (App.IsDynamicResolutionEnabled() && SystemEnabled)
            Decide();
    }

    protected override void Destroyed()
    {
        if (SystemEnabled)
            ResetScale();
    }

    /// <summary>Elsewhere frame timings are missing or lie, and the scale would follow the wall clock.</summary>
    private static bool CanTimeFrames(Device device) => device.GraphicsInterface switch
    {
        GraphicsInterface.Metal => true,
        GraphicsInterface.Vulkan => device.FrameTimerFrequencies is ( > 0, > 0),
        _ => false,
    };

    private static void ResizeBuffers(float scale) => Host.Current.Display?.SceneScale = scale;

    private void ChangeScaleFactor(double change)
    {
        ScaleRaiseCounter = 0;
        CurrentScaleFactor = Maths.Clamp01(CurrentScaleFactor + (float)change);
        SetNewScale();
    }

    private void SetNewScale()
    {
        float low = MathF.Min(minAcceptableDpi / GetDpi(), 1);
        float high = MathF.Min(App.GetDynamicResolutionMaxDpi() / GetDpi(), 1);
        float scale = Maths.Lerp(low, high, CurrentScaleFactor);
        float finalScaleFactor = scale < SMALLEST_SCALE ? SMALLEST_SCALE : MathF.Min(scale, high);
        ResizeBuffers(finalScaleFactor >= NEARLY_FULL_SCALE ? 1 : finalScaleFactor);
    }
}
