/*
 * Checks that SystemClock notices a change of the machine's time zone once its interval for asking
 * again is over.
 */
namespace Halvorn.Engine.Desktop.Tests;

public sealed class SystemClockTests
{
    [Fact]
    public void The_wall_clock_follows_the_machine_into_another_time_zone_once_it_asks_again()
    {
        string? machineZone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            SetMachineZone("Asia/Tokyo");
            IClock asking = new SystemClock(TimeSpan.Zero), seldom = new SystemClock(TimeSpan.FromHours(1));
            var inTokyo = asking.Now;
            // The first reading lets this clock take in Tokyo's zone, which it then keeps for an
            // hour.
            _ = seldom.Now;

            // The machine changes its zone as it travels, without a word to .NET.
            Environment.SetEnvironmentVariable("TZ", "America/New_York");

            Assert.Equal(("America/New_York", "Asia/Tokyo"), (asking.TimeZone.Id, seldom.TimeZone.Id));
            // Tokyo is 13 or 14 hours ahead of New York, depending on daylight saving.
            Assert.InRange((inTokyo - asking.Now).TotalHours, 12.9, 14.1);
        }
        finally
        {
            SetMachineZone(machineZone);
        }
    }

    /// <summary>
    /// .NET caches the local zone, so the variable alone would not take effect.
    /// </summary>
    private static void SetMachineZone(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }
}
