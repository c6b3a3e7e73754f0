namespace Halvorn.Engine;

/// <summary>The two clocks: a steady one for frames and the wall clock for dates.</summary>
public interface IClock
{
    /// <summary>Seconds from some fixed moment. Never runs backwards, and runs on during a pause.</summary>
    double Seconds { get; }

    /// <summary>The wall clock, which the user can set to anything.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    /// <summary>The wall clock in <see cref="TimeZone"/>.</summary>
    DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone), DateTimeKind.Local);
}
