using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>How many levels there are and when the extras come, from "config/progression.json".</summary>
public sealed class ProgressionConfig : IValidatedConfig
{
    /// <summary>The authored common levels, numbered from 1.</summary>
    [Range(1, int.MaxValue)]
    public required int commonLevelCount { get; init; }

    /// <summary>The authored bonus levels; 0 switches them off.</summary>
    [Range(0, int.MaxValue)]
    public int bonusLevelCount { get; init; }

    /// <summary>Common levels that are not played again after the last one.</summary>
    public int[] uniqueLevels { get; init; } = [];

    /// <summary>The fewest common levels won between two bonus levels.</summary>
    [Range(0, 1000)]
    public int minLevelsPerBonus { get; init; }

    /// <summary>The most common levels won between two bonus levels.</summary>
    [Range(0, 1000)]
    public int maxLevelsPerBonus { get; init; }

    public int rateOfferLevel { get; init; } = 4;

    public int noAdsOfferLevel { get; init; } = 10;

    public IEnumerable<(string Field, string Reason)> FindProblems()
    {
        if (maxLevelsPerBonus < minLevelsPerBonus)
            yield return (nameof(maxLevelsPerBonus), $"must not be below {nameof(minLevelsPerBonus)}");
    }
}
