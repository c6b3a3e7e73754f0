namespace Halvorn.Framework;

/// <summary>
/// A date as 62 bits of ticks under two bits of kind. One marked as local is stored as UTC, so it follows the player
/// into another time zone; an unmarked one keeps its reading. This is the form of <see cref="DateTime.ToBinary"/>,
/// with the host's time zone in place of the machine's.
/// </summary>
public static class BinaryDate
{
    private const long LOCAL_MARK = long.MinValue;
    private const long TICKS_MASK = (1L << 62) - 1;

    private static TimeZoneInfo zone => Host.Current.Clock.TimeZone;

    public static long Encode(DateTime date)
    {
        // The hour that clocks skip in spring has no UTC time from which it could be read back.
        var reading = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        return date.Kind == DateTimeKind.Local && !zone.IsInvalidTime(reading)
            ? TimeZoneInfo.ConvertTimeToUtc(reading, zone).Ticks | LOCAL_MARK
            : date.Ticks;
    }

    /// <returns>The earliest date when the bits are none.</returns>
    public static DateTime Decode(long bits)
    {
        long ticks = bits & TICKS_MASK;
        if (ticks > DateTime.MaxValue.Ticks)
            return default;

        var date = new DateTime(ticks);
        return (bits & LOCAL_MARK) == 0
            ? date
            : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(date, zone), DateTimeKind.Local);
    }
}
