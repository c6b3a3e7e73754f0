using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>The flags under which rivals race, from "config/leaderboard-flags.json".</summary>
public sealed class LeaderboardsFlagsConfig
{
    [MinLength(1)]
    public LeaderboardsFlagData[] flags = [];
}

public sealed class LeaderboardsFlagData
{
    /// <summary>The path of a <see cref="Sprite"/>.</summary>
    public required string sprite;

    /// <summary>How common the flag is, beside the others.</summary>
    [Range(0.001, double.MaxValue)]
    public float weight = 1;
}
