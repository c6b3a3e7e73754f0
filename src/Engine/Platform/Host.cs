namespace Halvorn.Engine;

/// <summary>Everything that reaches the application from outside: a desktop in the game, fakes in tests.</summary>
public sealed class Host
{
    public static Host Current => Runtime.Current.Host;

    public required IClock Clock { get; init; }

    /// <summary>The seed from which every random generator of the run derives.</summary>
    public required long Seed { get; init; }

    public required ILogSink LogSink { get; init; }

    public required IPackage Package { get; init; }

    public required Device Device { get; init; }

    public required AppInfo AppInfo { get; init; }

    public required IFileSystem Files { get; init; }

    public required IHttp Http { get; init; }

    public required ILinks Links { get; init; }

    public required IStoreReview Review { get; init; }

    public required IShareSheet ShareSheet { get; init; }

    public required IHaptics Haptics { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required INotifications Notifications { get; init; }

    public required IVideoDecoder Video { get; init; }

    public DisplaySettings DisplaySettings { get; } = new();

    public InputFeed Input { get; init; } = new();

    /// <summary>What draws the frames; none when the application runs headless.</summary>
    public IDisplay? Display { get; init; }

    /// <summary>What makes the sounds heard; none when the application plays silently.</summary>
    public IAudioDevice? Audio { get; init; }
}
