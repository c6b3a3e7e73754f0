using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>The lucky wheel, from "config/roulette.json". A period runs from one free spin to the next.</summary>
public sealed class RouletteConfig : PeriodConfig
{
    public const int PART_COUNT = 8;

    /// <summary>In degrees.</summary>
    public const float PART_ANGLE = 360f / PART_COUNT;

    /// <summary>The spins that adverts buy in a period, after the free one.</summary>
    [Range(0, PART_COUNT - 1)]
    public int maxAdSpins { get; init; }

    /// <summary>The wheel's parts, clockwise.</summary>
    [Length(PART_COUNT, PART_COUNT)]
    public required Roulette.PrizeData[] prizes { get; init; }

    public Roulette.PrizeData[] GetPrizes() => prizes;

    protected override int TestSeconds => 30;
}
