namespace Halvorn.Engine.Desktop;

/// <summary>Spaces frames evenly, since many drivers do not wait for the display.</summary>
internal sealed class FrameLimiter(IClock clock)
{
    private double nextFrameAt;

    /// <summary>Ends a frame and says how long to sleep before the next. Lost time is not made up in a rush.</summary>
    public TimeSpan EndFrame(double framesPerSecond)
    {
        double now = clock.Seconds;
        nextFrameAt = Math.Max(now, nextFrameAt + 1 / framesPerSecond);
        return TimeSpan.FromSeconds(nextFrameAt - now);
    }
}
