using System.Globalization;
using static System.Environment;

namespace Halvorn.Engine.Desktop;

/// <summary>Runs an application in a window, on the machine's own clock, files, network and sound.</summary>
/// <param name="icon">The sprite that becomes the window's icon; see <see cref="Sprite.Load"/>.</param>
/// <param name="start">Loads the first scene. It is called once the runtime exists.</param>
public sealed class DesktopApp(AppInfo info, string icon, Action start)
{
    /// <summary>How often a paused game asks whether its window can be seen again.</summary>
    private static readonly TimeSpan UnseenCheckInterval = TimeSpan.FromSeconds(0.1);

    /// <summary>
    /// How often the claim on the data folder is looked at, to be made again if its lock has gone or the folder has been
    /// replaced.
    /// </summary>
    private const double ClaimCheckSeconds = 1;

    private readonly SystemClock clock = new();

    private string DataPath =>
        Path.Join(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), info.ProductName);

    /// <summary>
    /// Runs until the application quits. If it fails, one line on standard error says why. A copy that already runs on
    /// the same data folder is brought to the front instead, and this one ends at once.
    /// </summary>
    /// <returns>The process's exit code.</returns>
    public int Run()
    {
        if (FrontDoor.Knock(DataPath))
            return 0;

        string? failure;
        try
        {
            using var signals = new QuitSignals();
            using var claim = new DataFolderClaim(DataPath);
            using var door = FrontDoor.Open(DataPath);
            using var window = new AppWindow(info);
            using var audio = SdlAudioDevice.TryOpen();
            if (audio is null)
                Console.Error.WriteLine($"{info.ProductName}: There is no sound device, so it plays without sound.");
            failure = RunIn(window, audio, signals, claim, door);
        }
        catch (CannotStartException exception)
        {
            failure = exception.Message;
        }

        if (failure is null)
            return 0;

        Console.Error.WriteLine($"{info.ProductName}: {failure.ReplaceLineEndings(" ")}");
        return 1;
    }

    /// <returns>Why the run failed, if it did.</returns>
    private string? RunIn(
        AppWindow window, IAudioDevice? audio, QuitSignals signals, DataFolderClaim claim, FrontDoor? door)
    {
        var files = new DataFolder(DataPath);
        var log = new LogFile(files, clock);
        var display = new GlDisplay(window.Surface, new PackageFolder());
        using var runtime = new Runtime(Compose(files, log, display, audio));
        AppWindow.WhenDisplayGoes(() =>
        {
            const string failure = "The display has gone.";
            Log.Error(failure);
            runtime.Stopped += log.Finish;
            runtime.Dispose();
            Console.Error.WriteLine($"{info.ProductName}: {failure}");
        });
        try
        {
            window.Describe(runtime.Host.Device);
            Log.Info($"{info.ProductName} {info.Version} started{(audio is null ? ", without a sound device" : "")}");
            start();

            // Until there is a camera, the window would only be black.
            while (Camera.Live.Count == 0 && !runtime.IsQuitRequested && !signals.HasArrived)
                runtime.Tick();

            window.Show(Sprite.Load(icon));
            Loop(runtime, window, display, signals, claim, files, door);

            // The last saves, written as it stops, go to the folder that is there then, whole.
            Renew(claim, files);
        }
        catch (Exception exception)
        {
            // Ending the run in order still writes the waiting saves.
            Log.Exception(exception);
            runtime.Fail(exception.Message);
        }

        // Subscribed last, so that it also covers what others log as they stop.
        runtime.Stopped += log.Finish;
        return runtime.Failure;
    }

    private static void Renew(DataFolderClaim claim, DataFolder files)
    {
        if (!claim.Renew())
            return;

        Log.Warning("The data folder has been replaced, so all that is held is written to it again");
        files.FoundReplaced();
    }

    private void Loop(Runtime runtime, AppWindow window, GlDisplay display, QuitSignals signals,
        DataFolderClaim claim, DataFolder files, FrontDoor? door)
    {
        var host = runtime.Host;
        var events = new EventPump(window, runtime);
        var limiter = new FrameLimiter(clock);
        double claimCheckedAt = clock.Seconds;
        for (events.Deliver(); !runtime.IsQuitRequested && !signals.HasArrived; events.Deliver())
        {
            if (clock.Seconds - claimCheckedAt >= ClaimCheckSeconds)
            {
                claimCheckedAt = clock.Seconds;
                Renew(claim, files);
            }

            if (door?.HasKnocked() == true)
            {
                Log.Info("Started again while it runs, so it comes to the front");
                window.BringToFront();
            }

            window.FinishBringingToFront();

            runtime.SetPaused(window.IsUnseen);
            if (runtime.IsPaused)
            {
                // No event may tell that a window manager has shown the window again.
                EventPump.Wait(UnseenCheckInterval);
                continue;
            }

            display.IsWindowCovered = window.IsCovered;
            runtime.Tick();
            window.Apply(host.DisplaySettings);
            display.Present();
            Thread.Sleep(limiter.EndFrame(FrameLimiter.PaceFor(host.DisplaySettings, host.Device.RefreshRate)));
        }
    }

    private Host Compose(IFileSystem files, ILogSink log, IDisplay display, IAudioDevice? audio) => new()
    {
        Clock = clock,
        Seed = Random.Shared.NextInt64(),
        LogSink = log,
        Package = new PackageFolder(),
        Device = new Device { Culture = CultureInfo.CurrentCulture },
        AppInfo = info,
        Files = files,
        Http = new DesktopHttp(),
        Links = new DesktopLinks(),
        Review = new InstantReview(),
        ShareSheet = new ClipboardShareSheet(),
        Haptics = new NoHaptics(),
        Analytics = new AnalyticsLog(files),
        Notifications = new DesktopNotifications(files, clock),
        Video = new FfmpegDecoder(),
        Display = display,
        Audio = audio,
    };
}
