namespace Halvorn.Framework;

/// <summary>Frame time with a cap, so that one long frame cannot swallow a fade or a timer. All in seconds.</summary>
public sealed class GameTime : Component
{
    public const float MAX_DELTA_TIME = 1f / 15;

    private static readonly RuntimeLocal<Tally> scaled = new(() => new Tally());
    private static readonly RuntimeLocal<Tally> unscaled = new(() => new Tally());

    public static float DeltaTime => MathF.Min(Time.Delta, Time.Scale * MAX_DELTA_TIME);

    public static float UnscaledDeltaTime => MathF.Min(Time.RealDelta, MAX_DELTA_TIME);

    /// <summary>The sum of <see cref="DeltaTime"/> over all frames.</summary>
    public static float TimeSinceStart => (float)scaled.Value.total;

    /// <summary>The sum of <see cref="UnscaledDeltaTime"/> over all frames; it stands still during a pause.</summary>
    public static float UnscaledTimeSinceStart => (float)unscaled.Value.total;

    /// <inheritdoc cref="UnscaledTimeSinceStart"/>
    public static float RealTimeSinceStart => UnscaledTimeSinceStart;

    /// <summary>How many frames at the target frame rate this frame's game time stands for; at least 1.</summary>
    public static int FrameEquivalence => scaled.Value.Equivalence(DeltaTime);

    /// <summary>How many frames at the target frame rate this frame's real time stands for; at least 1.</summary>
    public static int UnscaledFrameEquivalence => unscaled.Value.Equivalence(UnscaledDeltaTime);

    public static void SlowDown() => Time.Scale *= 0.5f;

    public static void SpeedUp() => Time.Scale *= 2;

    protected override void BeforeFirstFrame() => ResourceManager.AddToLoadingQueue(Init, typeof(GameTime));

    protected override void Frame()
    {
        scaled.Value.total += DeltaTime;
        unscaled.Value.total += UnscaledDeltaTime;
    }

    private static void Init()
    {
        DebugConsole.AddCommand("slowdown", "Halves the timescale", SlowDown, "time");
        DebugConsole.AddCommand("speedup", "Doubles the timescale", SpeedUp, "time");
        if (!App.GetShortcutsConfig().time)
            return;

        DebugShortcuts.Add(".", "slowdown");
        DebugShortcuts.Add("/", "speedup");
    }

    private sealed class Tally
    {
        public double total;

        private float equivalenceTimer;
        private int frameEquivalence = 1;
        private int lastFrameEquivalenceUpdateFrameNumber = -1;

        public int Equivalence(float deltaTime)
        {
            if (lastFrameEquivalenceUpdateFrameNumber == Time.FrameCount)
                return frameEquivalence;

            lastFrameEquivalenceUpdateFrameNumber = Time.FrameCount;
            float frameRate = Host.Current.DisplaySettings.TargetFrameRate;
            equivalenceTimer += deltaTime;
            frameEquivalence = Math.Max(1, (int)(equivalenceTimer * frameRate));
            equivalenceTimer = MathF.Max(0, equivalenceTimer - frameEquivalence / frameRate);
            return frameEquivalence;
        }
    }
}
