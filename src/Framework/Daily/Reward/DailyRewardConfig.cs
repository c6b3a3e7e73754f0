using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>The track of daily rewards, from "config/daily-reward.json". A period runs from claim to claim.</summary>
public sealed class DailyRewardConfig : PeriodConfig
{
    /// <summary>The days in order.</summary>
    [MinLength(1)]
    public required DailyReward.RewardData[] Rewards { get; init; }

    /// <summary>The first of these that is still locked is the prize of the first skin day.</summary>
    public DailyReward.SkinReward[] PrioritizedSkins { get; init; } = [];

    protected override int TestSeconds => 20;
}
