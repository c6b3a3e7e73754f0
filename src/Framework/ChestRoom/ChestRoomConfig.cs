using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>From "config/chest-room.json".</summary>
public sealed class ChestRoomConfig : IValidatedConfig
{
    /// <summary>Each row is one prize of a visit. The special rows take their skins from the packs in turn.</summary>
    public ChestRoomManager.Reward[] Rewards { get; init; } = [];

    /// <summary>
    /// The chance that a level holds a key, by the levels since the last one. Past the end it is certain.
    /// </summary>
    public float[] KeyProbabilities { get; init; } = [];

    /// <summary>How many levels without a key each run of the application starts with.</summary>
    [Range(0, int.MaxValue)]
    public int StartProbabilityIndex { get; init; }

    /// <summary>The first page of each pack whose skins are won in chests.</summary>
    [Range(0, int.MaxValue)]
    public int ChestSkinsPageIndex { get; init; }

    [Range(0, int.MaxValue)]
    public int ChestSkinsPageCount { get; init; }

    public IEnumerable<(string Field, string Reason)> FindProblems()
    {
        if (!Rewards.Any(row => row.type == ChestRoomManager.RewardType.COMMON))
            yield return ("rewards", "must hold a COMMON row");
    }
}
