namespace Halvorn.Engine;

/// <summary>Frame time, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>The game time of one physics step.</summary>
    public const float Step = 0.025f;

    /// <summary>Game seconds per real second.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0, value);
    }

    /// <summary>The game time of this frame, also when read inside a physics step.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>The real time of this frame.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>
    /// The real time of this frame without the cap of a quarter second that the other deltas have. A pause of the
    /// application is not in it.
    /// </summary>
    public static float UncappedRealDelta => Clock.UncappedRealDelta;

    /// <summary>The real time that the previous frame's work took, without the wait for the screen.</summary>
    public static float BusyDelta => Clock.BusyDelta;

    /// <summary>The game time of all frames so far.</summary>
    public static double Elapsed => Clock.Elapsed;

    /// <summary>Real time since the run began, pauses included. It advances within a frame too.</summary>
    public static double RealSinceStartup => Clock.RealSinceStartup;

    public static int FrameCount => Clock.FrameCount;

    private static FrameClock Clock => Runtime.Current.Clock;
}
