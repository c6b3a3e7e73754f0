using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Measures the frame rate and reports it once a minute.</summary>
public sealed class FpsAnalytics : Component
{
    public const float MIN_MEASURED_FRAME_TIME = 0.001f;
    public const float MAX_MEASURED_FRAME_TIME = 0.1f;
    public const float MEASURE_START_DELAY = 10;
    public const float SEND_INTERVAL = 60;
    private const float RATE_TOLERANCE = 0.001f;

    private float frameTime;
    private int maxFrameRate;
    private Routine? measuring;

    protected override void BeforeFirstFrame()
    {
        maxFrameRate = Math.Clamp((int)MathF.Round(Host.Current.Device.RefreshRate), 60, 240);
        EventManager.AddListener<Events.Core.Init>(this, () => measuring ??= StartRoutine(Measure()));
    }

    private IEnumerator<Wait> Measure()
    {
        yield return Wait.RealSeconds(MEASURE_START_DELAY);

        // So long ago that the first frame after the wait reports.
        double lastSendTime = -600;
        while (true)
        {
            float latest = Math.Clamp(Time.RealDelta, MIN_MEASURED_FRAME_TIME, MAX_MEASURED_FRAME_TIME);
            frameTime = HMath.Equals(frameTime, 0, MIN_MEASURED_FRAME_TIME)
                ? latest
                : frameTime + (latest - frameTime) * 0.5f;
            if (Time.RealSinceStartup - lastSendTime >= SEND_INTERVAL)
            {
                // A float holds 1/60 a hair above it, which truncated would read as 59 frames a second.
                int rate = (int)(1 / frameTime + RATE_TOLERANCE);
                Analytics.SendCustomEvent("GA", "AverageFPS", Math.Min(rate, maxFrameRate));
                lastSendTime = Time.RealSinceStartup;
            }

            yield return Wait.Frame;
        }
    }
}
