using System.Diagnostics;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// The machine's own clocks. A laptop that travels changes its time zone while the game runs, and .NET keeps the zone
/// that it read first, so the clock asks the machine again now and then; otherwise the game would go on in the old
/// zone until it was started again, and a restart would move every wall-clock timer.
/// </summary>
/// <param name="zoneCheckInterval">How long a time zone read from the machine is taken to hold.</param>
public sealed class SystemClock(TimeSpan zoneCheckInterval) : IClock
{
    private readonly Stopwatch steady = Stopwatch.StartNew();
    private readonly Lock zoneLock = new();
    private TimeZoneInfo zone = TimeZoneInfo.Local;
    private TimeSpan zoneReadAt;

    /// <summary>Asks every ten seconds, which costs about a millisecond each time.</summary>
    public SystemClock()
        : this(TimeSpan.FromSeconds(10))
    {
    }

    public double Seconds => steady.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone
    {
        get
        {
            lock (zoneLock)
            {
                if (steady.Elapsed - zoneReadAt >= zoneCheckInterval)
                {
                    TimeZoneInfo.ClearCachedData();
                    (zone, zoneReadAt) = (TimeZoneInfo.Local, steady.Elapsed);
                }

                return zone;
            }
        }
    }
}
