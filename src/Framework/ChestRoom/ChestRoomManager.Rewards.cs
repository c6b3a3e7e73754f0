using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

// The prizes: as they are configured, and as they lie in the chests.
public sealed partial class ChestRoomManager
{
    public enum RewardType
    {
        /// <summary>A skin.</summary>
        SPECIAL,

        /// <summary>Gems.</summary>
        COMMON,
    }

    /// <summary>A row of the configuration.</summary>
    public sealed record Reward
    {
        public Reward()
        {
        }

        /// <summary>An alternative in a row's place, with the row's weight.</summary>
        public Reward(AlternativeReward alternative, float coefficient) =>
            (type, name, commonValue, this.coefficient) =
            (alternative.type, alternative.name, alternative.commonValue, coefficient);

        public RewardType type { get; init; }

        public string name { get; init; } = "";

        /// <summary>The row's weight in a draw.</summary>
        [Range(0, float.MaxValue)]
        public float coefficient { get; init; }

        /// <summary>The gems of a common row.</summary>
        [Range(0, int.MaxValue)]
        public int commonValue { get; init; }

        /// <summary>The first of these stands in for a special row when no skin is left.</summary>
        public AlternativeReward[] specialAlternatives { get; init; } = [];

        public bool IsAvailable() => type switch
        {
            RewardType.COMMON => true,
            RewardType.SPECIAL => SkinsMenuPagesManager.IsAnyChestSkinLocked(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    public sealed record AlternativeReward
    {
        public RewardType type { get; init; } = RewardType.COMMON;

        public string name { get; init; } = "";

        [Range(0, int.MaxValue)]
        public int commonValue { get; init; }

        public bool IsAvailable() => true;
    }

    /// <summary>A prize of one visit.</summary>
    public abstract record RewardToken(string categoryName);

    /// <param name="skinType">The pack's id.</param>
    public sealed record SpecialReward(string categoryName, string skinType, string skinId) : RewardToken(categoryName);

    /// <param name="value">In gems.</param>
    public sealed record CommonReward(string categoryName, int value) : RewardToken(categoryName);
}
