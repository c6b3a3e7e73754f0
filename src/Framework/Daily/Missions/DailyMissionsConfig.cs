using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>The daily missions, from "config/daily-missions.json". A period is the life of a series.</summary>
public sealed class DailyMissionsConfig : PeriodConfig
{
    /// <summary>The gems that a mission pays for each step of its difficulty.</summary>
    [Range(1, 1_000_000)]
    public required int GemCountBase { get; init; }

    /// <summary>The first of these that is still locked is the special mission's prize.</summary>
    public DailyMissionsManager.SkinReward[] PrioritizedSkins { get; init; } = [];

    protected override int TestSeconds => 5;
}
