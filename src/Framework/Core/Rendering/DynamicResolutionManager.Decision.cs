namespace Halvorn.Framework;

// Measuring frames, and deciding from them. Thresholds and clamps are shares of the budget.
public sealed partial class DynamicResolutionManager
{
    public const uint ScaleRaiseCounterLimit = 360;
    public const uint ScaleRaiseCounterSmallIncrement = 3;
    public const uint ScaleRaiseCounterBigIncrement = 10;
    public const double HeadroomThreshold = 0.06;
    public const double DeltaThreshold = 0.035;
    public const float ScaleIncreaseBasis = 0.035f;
    public const float ScaleIncreaseSmallFactor = 0.25f;
    public const float ScaleIncreaseBigFactor = 1;
    public const float ScaleHeadroomClampMin = 0.1f;
    public const float ScaleHeadroomClampMax = 0.5f;
    private const double LONGEST_GPU_FRAME_TIME = 50;

    /// <summary>The frame that builds a level and the one that first runs it are slow at any resolution.</summary>
    private const int LEVEL_BUILDING_FRAMES = 2;

    private bool readyToMeasure;
    private int firstJudgedFrame;

    private int FrameCount { get; set; }

    private double GPUFrameTime { get; set; }

    /// <summary>By how much the last frame's drawing took longer than that of the one before.</summary>
    private double GPUTimeDelta { get; set; }

    private uint ScaleRaiseCounter { get; set; }

    private IEnumerator<Wait> BeginLevel()
    {
        CurrentScaleFactor = 1;
        if (SystemEnabled)
            SetNewScale();

        readyToMeasure = false;
        firstJudgedFrame = Time.FrameCount + LEVEL_BUILDING_FRAMES + 1;
        yield return Wait.RealSeconds(1);
        readyToMeasure = true;
    }

    private void Measure()
    {
        if (FrameCount == 0)
        {
            FrameCount = 1;
            return;
        }

        if (Host.Current.Display?.Statistics.Milliseconds is { } drawn and > 0)
        {
            if (GPUFrameTime != 0)
                GPUTimeDelta = drawn - GPUFrameTime;
            GPUFrameTime = Math.Min(drawn, LONGEST_GPU_FRAME_TIME);
        }

        if (!readyToMeasure)
            GPUFrameTime = 0;
    }

    private void Decide()
    {
        Measure();
        if (Time.FrameCount < firstJudgedFrame)
            return;

        // Counting the wait for the screen would make every frame look as long as a refresh.
        double frameTime = GPUFrameTime > 0 ? GPUFrameTime : MathF.Min(Time.BusyDelta, GameTime.MAX_DELTA_TIME) * 1000;
        double budget = GetDesiredFrameTime();
        double headroom = (budget - frameTime) / budget;
        double growth = GPUTimeDelta / budget;
        if (headroom < 0 && ResourceManager.IsLoadingDone())
            ChangeScaleFactor(headroom);
        else if (growth > headroom)
            ChangeScaleFactor(-growth);
        else
            CountTowardsRaise(headroom, growth);
    }

    private void CountTowardsRaise(double headroom, double growth)
    {
        if (growth < 0)
            ScaleRaiseCounter += ScaleRaiseCounterBigIncrement;
        else if (headroom > HeadroomThreshold && growth < DeltaThreshold)
            ScaleRaiseCounter += ScaleRaiseCounterSmallIncrement;

        if (ScaleRaiseCounter < ScaleRaiseCounterLimit)
            return;

        float ease = Maths.InverseLerp(ScaleHeadroomClampMin, ScaleHeadroomClampMax, (float)headroom);
        ChangeScaleFactor(ScaleIncreaseBasis * Maths.Lerp(ScaleIncreaseSmallFactor, ScaleIncreaseBigFactor, ease));
    }
}
