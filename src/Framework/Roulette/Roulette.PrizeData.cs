/*
 * Describes one part of the wheel: what it pays, how much, and its weight, which Roulette.Chances
 * replaces with 0 once the part has paid in the current period.
 */
using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

public sealed partial class Roulette
{
    public enum PrizeType
    {
        GEM,
        SKIN,
    }

    /// <summary>One part of the wheel.</summary>
    public sealed class PrizeData : IPrizeData
    {
        public required PrizeType type { get; init; }

        /// <summary>The part's weight in the draw.</summary>
        [Range(0, int.MaxValue)]
        public required int chance { get; init; }

        [Range(1, int.MaxValue)]
        public required int count { get; init; }

        bool IPrizeData.IsSkin => type == PrizeType.SKIN;
    }
}
