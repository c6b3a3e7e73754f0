namespace Halvorn.Engine.Desktop;

/// <summary>Spaces frames evenly, since many drivers do not wait for the display.</summary>
internal sealed class FrameLimiter(IClock clock)
{
    private double nextFrameAt;

    /// <summary>
    /// How many frames a second to space them for. In step with the display, each frame waits for its next refresh,
    /// so they follow its rate, whatever the target: a target between two whole shares of the rate, such as 120 on a
    /// screen of 144 hertz, would leave some frames on the screen for one refresh and others for two, and the world
    /// would judder. Out of step, the target holds, up to the rate of the display.
    /// </summary>
    public static double PaceFor(DisplaySettings settings, double refreshRate) =>
        settings.VerticalSync ? refreshRate : Math.Min(settings.TargetFrameRate, refreshRate);

    /// <summary>Ends a frame and says how long to sleep before the next. Lost time is not made up in a rush.</summary>
    public TimeSpan EndFrame(double framesPerSecond)
    {
        double now = clock.Seconds;
        nextFrameAt = Math.Max(now, nextFrameAt + 1 / framesPerSecond);
        return TimeSpan.FromSeconds(nextFrameAt - now);
    }
}
