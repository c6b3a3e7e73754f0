/*
 * Keeps a running total of playtime and sends an analytics event for each entry of a fixed list of
 * thresholds. Init, run from the loading queue, adds the time since launch and starts two
 * routines, one that saves and one that waits for the next threshold; from then on Frame adds to
 * the total. The total and the last threshold sent are saved together, so a later run continues
 * after that threshold.
 */
namespace Halvorn.Framework;

/// <summary>Counts the time in the foreground since installation, and reports each threshold that it passes.</summary>
public sealed class PlaytimeManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "playtime.bin";
    public const int SAVE_FILE_VERSION = 0;
    private const uint LOADING_PRIORITY = 1000;
    public const float SAVE_INTERVAL = 10;
    public const float MAX_STARTUP_TIME = 60;
    private const float MAX_FRAME_TIME = 1;
    private const float MILESTONE_START_DELAY = 1;
    private const float MILESTONE_INTERVAL = 0.1f;

    /// <summary>
    /// Must stay in ascending order, since SendMilestones waits for the entries one after another
    /// and remembers only the last one sent. The minutes end at 300, which is 5 hours, and the
    /// hours therefore begin at 6.
    /// </summary>
    private static readonly TimeSpan[] eventThresholds =
    [
        .. new[] { 0, 10, 30 }.Select(seconds => TimeSpan.FromSeconds(seconds)),
        .. Series((1, 9, 1), (10, 20, 2), (25, 30, 5), (40, 50, 10), (60, 300, 30))
            .Select(minutes => TimeSpan.FromMinutes(minutes)),
        .. Series((6, 10, 1), (15, 50, 5), (60, 100, 10), (150, 500, 50), (1000, 5000, 500)).Select(TimeSpan.FromHours),
    ];

    private TimeSpan lastSentPlaytimeEvent;
    private bool initialized;

    public static PlaytimeManager instance => Singleton.Get<PlaytimeManager>();

    /// <summary>The total in seconds.</summary>
    public double playtime { get; private set; }

    /// <summary>The total as analytics events carry it.</summary>
    internal static int WholeSeconds => (int)GetPlaytimeSeconds();

    public static double GetPlaytimeSeconds() => instance.playtime;

    public override void InitFirstTime()
    {
        playtime = 0;
        // Below the first threshold of 0, which the strict comparison in SendMilestones would
        // otherwise skip on a new installation.
        lastSentPlaytimeEvent = TimeSpan.FromSeconds(-1);
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void QueueInit(Action init) =>
        ResourceManager.AddToLoadingQueue(init, typeof(PlaytimeManager), LOADING_PRIORITY);

    protected override void Init()
    {
        base.Init();
        // Frame counts nothing before initialized is set, so the launch is added here in one step,
        // at most 60 seconds of it: a start of 75 seconds adds 60.
        playtime += Math.Min(Time.RealSinceStartup, MAX_STARTUP_TIME);
        StartRoutine(SaveRegularly());
        StartRoutine(SendMilestones());
        initialized = true;
    }

    protected override void Frame()
    {
        // A single long frame, such as one of 5 seconds, adds only 1.
        if (initialized)
            playtime += MathF.Min(Time.UncappedRealDelta, MAX_FRAME_TIME);
    }

    protected override Action Read(GameSave save)
    {
        // The pattern also turns away NaN, which fails both comparisons; one such value would make
        // every later sum NaN.
        double stored = save.ReadDouble(0) is >= 0 and < double.PositiveInfinity and var seconds
            ? seconds
            : save.Nonsense(0.0);
        var lastSent = new TimeSpan(save.ReadLong(0));
        return () => (playtime, lastSentPlaytimeEvent) = (stored, lastSent);
    }

    protected override void Write(GameSave save)
    {
        save.WriteDouble(playtime);
        save.WriteLong(lastSentPlaytimeEvent.Ticks);
    }

    /// <summary>
    /// The last value is included: (10, 20, 2) gives 10, 12, 14, 16, 18 and 20.
    /// </summary>
    private static IEnumerable<int> Series(params (int First, int Last, int Step)[] runs) =>
        runs.SelectMany(run => Enumerable.Sequence(run.First, run.Last, run.Step));

    private IEnumerator<Wait> SaveRegularly()
    {
        while (true)
        {
            Save();
            yield return Wait.RealSeconds(SAVE_INTERVAL);
        }
    }

    private IEnumerator<Wait> SendMilestones()
    {
        yield return Wait.RealSeconds(MILESTONE_START_DELAY);

        // A pause or a slow machine can use up the delay before the level, which a milestone carries, is known.
        yield return Wait.Until(ResourceManager.IsLoadingDone);
        // The filter runs lazily and so sees the field as the loop updates it, which is harmless
        // only while the thresholds ascend.
        foreach (var threshold in eventThresholds.Where(threshold => threshold > lastSentPlaytimeEvent))
        {
            while (playtime <= threshold.TotalSeconds)
                yield return Wait.RealSeconds(MILESTONE_INTERVAL);

            // Set before the call, because SendLatestMilestone builds its text from this field.
            lastSentPlaytimeEvent = threshold;
            Log.Guard(SendLatestMilestone, this);
            Save();
            yield return Wait.RealSeconds(MILESTONE_INTERVAL);
        }
    }

    private void SendLatestMilestone()
    {
        var time = lastSentPlaytimeEvent;
        // TotalHours keeps counting past a day, where Hours would restart: 90 minutes gives
        // "0001_30_00" and 30 hours "0030_00_00".
        Analytics.SendCustomEvent(
            "Engagement", "Playtime", $"{(int)time.TotalHours:D4}_{time.Minutes:D2}_{time.Seconds:D2}",
            AnalyticsExtensionsBase.instance.GetPlaytimeEventValue());
    }
}
