using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

public sealed partial class DailyReward
{
    public enum RewardType
    {
        GEM,
        SKIN,
    }

    /// <summary>One day of the track.</summary>
    public sealed class RewardData : IPrizeData
    {
        public required RewardType type { get; init; }

        [Range(1, int.MaxValue)]
        public required int count { get; init; }

        bool IPrizeData.IsSkin => type == RewardType.SKIN;
    }

    /// <summary>A skin that the track offers before any other.</summary>
    public sealed class SkinReward : global::Halvorn.Framework.SkinReward;
}
