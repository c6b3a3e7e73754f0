namespace Halvorn.Engine;

/// <summary>Cuts the host's steady clock into frames and fixed physics steps.</summary>
internal sealed class FrameClock(IClock source)
{
    /// <summary>A longer frame counts as this long, which also bounds the physics steps that catch up.</summary>
    private const double LongestFrame = 0.25;

    /// <summary>Absorbs rounding, so that sixty frames of a sixtieth are never short of a second.</summary>
    public const double Tolerance = 1e-6;

    /// <summary>The least of a long frame that a change on real time takes while it begins.</summary>
    private const float ShortestFreshFrame = 1f / 30;

    private readonly double startedAt = source.Seconds;
    private double previousFrameAt = source.Seconds;
    private double unstepped;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float UncappedRealDelta { get; private set; }

    /// <summary>
    /// The real time of this frame for a change on real time that is only beginning: a frame much longer than the one
    /// before, such as the first of a level whose world is drawn anew, counts no longer than that one, or a thirtieth of
    /// a second. A fade that began just before it would otherwise be over before its first steps were seen.
    /// </summary>
    public float FreshRealDelta { get; private set; }
    public float BusyDelta { get; private set; }
    public double Elapsed { get; private set; }
    public int FrameCount { get; private set; }

    public double RealSinceStartup => source.Seconds - startedAt;

    /// <summary>How far the frame lies between the last physics step and the next, in 0..1.</summary>
    public float StepFraction => Maths.Clamp01((float)(unstepped / Time.Step));

    public void BeginFrame()
    {
        double now = source.Seconds;
        double real = Math.Min(now - previousFrameAt, LongestFrame);
        UncappedRealDelta = (float)(now - previousFrameAt);
        previousFrameAt = now;

        FreshRealDelta = MathF.Min((float)real, MathF.Max(RealDelta, ShortestFreshFrame));
        RealDelta = (float)real;
        Delta = (float)(real * Scale);
        Elapsed += real * Scale;
        unstepped += real * Scale;
        FrameCount++;
    }

    public void EndFrame() => BusyDelta = (float)(source.Seconds - previousFrameAt);

    public bool TryBeginStep()
    {
        if (unstepped + Tolerance < Time.Step)
            return false;

        unstepped -= Time.Step;
        return true;
    }

    public void SkipToNow() => previousFrameAt = source.Seconds;
}
