using System.Diagnostics;

namespace Halvorn.Engine.Desktop;

/// <summary>The machine's own clocks.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch steady = Stopwatch.StartNew();

    public double Seconds => steady.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
