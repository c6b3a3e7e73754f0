using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>What the configuration of every <see cref="PeriodicFeature"/> holds.</summary>
public abstract class PeriodConfig
{
    private const int HOURS_IN_A_YEAR = 365 * 24;

    /// <summary>The length of a period.</summary>
    [Range(1, HOURS_IN_A_YEAR)]
    public required int waitHours { get; init; }

    /// <summary>Shortens the period to some seconds.</summary>
    public bool testMode { get; init; }

    public TimeSpan Period => testMode ? TimeSpan.FromSeconds(TestSeconds) : TimeSpan.FromHours(waitHours);

    protected abstract int TestSeconds { get; }
}
