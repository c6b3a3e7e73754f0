using Halvorn.Engine.Desktop;

namespace Halvorn.Testing;

/// <summary>
/// Runs the real frame loop on a manual clock and fake services. The fakes outlast <see cref="Relaunch"/>, as a
/// device outlasts a run. Disposing it throws if an error was logged that no test took from <see cref="Log"/>.
/// </summary>
public class TestHost : IDisposable
{
    private readonly long seed;
    private readonly IFileSystem dataFolder;
    private Runtime? runtime;

    /// <param name="display">What draws the frames; without it nothing is drawn. It is disposed with the host.</param>
    /// <param name="dataFolder">Files to use in place of <see cref="Files"/>, also for the analytics log.</param>
    public TestHost(long seed = 1, IDisplay? display = null, IFileSystem? dataFolder = null)
    {
        this.dataFolder = dataFolder ?? Files;
        UsesAnalyticsLog = dataFolder is not null;
        this.seed = seed;
        Display = display;
        Launch();
    }

    public ManualClock Clock { get; } = new();

    public RecordedLog Log { get; } = new();

    public TestPackage Package { get; } = new();

    public MemoryFiles Files { get; } = new();

    public AppInfo AppInfo { get; } = new("com.halvorn.steplings", "Steplings", "1.0.0");

    public ScriptedHttp Http => field ??= new ScriptedHttp(Clock);

    public RecordedLinks Links { get; } = new();

    public ScriptedReview Review { get; } = new();

    public RecordedShareSheet ShareSheet { get; } = new();

    public RecordedHaptics Haptics { get; } = new();

    public ScriptedNotifications Notifications { get; } = new();

    public ScriptedVideo Video { get; } = new();

    public ScriptedAnalytics AnalyticsService { get; } = new();

    /// <summary>From the next launch on, analytics go through the desktop's service into <see cref="Files"/>.</summary>
    public bool UsesAnalyticsLog { get; set; }

    public Device Device { get; } = new();

    public IDisplay? Display { get; }

    public RecordedAudio Audio { get; } = new();

    public InputFeed Input => Runtime.Host.Input;

    public Runtime Runtime => runtime ?? throw new InvalidOperationException("The application has quit.");

    public double FramesPerSecond { get; set; } = 60;

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            RunFrame();
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Runs frames until a condition holds and returns the seconds that took.</summary>
    /// <exception cref="TimeoutException">It still did not hold after <paramref name="timeout"/> seconds.</exception>
    public double RunUntil(
        Func<bool> condition,
        double timeout = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        double start = Clock.Seconds;
        while (!condition())
        {
            if (Clock.Seconds - start > timeout)
                throw new TimeoutException($"Waited {timeout} s for {description}\n{DescribeErrors()}");
            RunFrames();
        }

        return Clock.Seconds - start;
    }

    /// <summary>Presses and releases at a pixel, and runs the frames that deliver both.</summary>
    public void Tap(Vector2 position)
    {
        Input.Press(position);
        Input.Release(position);
        RunFrames(3);
    }

    /// <summary>Taps where the middle of an element is shown, hitting whatever lies in front there.</summary>
    public void Tap(SceneObject element) => Tap(element.Rect.LocalToScreen(element.Rect.Area.Center));

    /// <summary>Presses, moves evenly and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.25)
    {
        Input.Press(from);
        RunFrames();
        int frames = Math.Max(1, (int)Math.Round(seconds * FramesPerSecond));
        for (int i = 1; i <= frames; i++)
        {
            Input.Move(Vector2.Lerp(from, to, (float)i / frames));
            RunFrames();
        }

        Input.Release(to);
        RunFrames();
    }

    public void PressKey(string key)
    {
        Input.KeyDown(key);
        RunFrames();
        Input.KeyUp(key);
        RunFrames();
    }

    /// <summary>Ends the run cleanly, as closing the window does.</summary>
    public void Quit()
    {
        runtime?.Dispose();
        runtime = null;
    }

    /// <summary>Quits and starts a new, empty run on the same device.</summary>
    public virtual void Relaunch()
    {
        Quit();
        Launch();
    }

    /// <summary>
    /// Ends the run as a kill does, and starts a new one: the files stay as they stood, and nothing that the game
    /// writes as it stops reaches them.
    /// </summary>
    public virtual void RelaunchAfterKill()
    {
        if (dataFolder != Files)
            throw new InvalidOperationException("Only the files in memory can be held as they stood.");

        var left = new Dictionary<string, byte[]>(Files.Contents);
        Quit();
        Files.Restore(left);
        Launch();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Quit();
        (Display as IDisposable)?.Dispose();
        if (Log.UnexpectedErrors.Count > 0)
            throw new InvalidOperationException($"Unexpected errors were logged:\n{DescribeErrors()}");
    }

    protected virtual void RunFrame()
    {
        Clock.Advance(1 / FramesPerSecond);
        Runtime.Tick();
    }

    private string DescribeErrors() => string.Join('\n', Log.UnexpectedErrors.Take(5));

    private void Launch()
    {
        // A test that failed before it could dispose its host must not fail all that follow.
        Runtime.Running?.Dispose();

        runtime = new Runtime(new Host
        {
            Clock = Clock,
            Seed = seed,
            LogSink = Log,
            Package = Package,
            Device = Device,
            AppInfo = AppInfo,
            Files = dataFolder,
            Http = Http,
            Links = Links,
            Review = Review,
            ShareSheet = ShareSheet,
            Haptics = Haptics,
            Analytics = UsesAnalyticsLog ? new AnalyticsLog(dataFolder) : AnalyticsService,
            Notifications = Notifications,
            Video = Video,
            Display = Display,
            Audio = Audio,
        });
        runtime.Stopped += Notifications.ForgetRun;
    }
}
