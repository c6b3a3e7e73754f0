using System.ComponentModel.DataAnnotations;

namespace Steplings;

/// <summary>How rivals move. The player runs 10 units a second.</summary>
public sealed class RivalConfig
{
    [Range(1.0, 30.0)]
    public required float Speed { get; init; }

    /// <summary>High enough to turn round within one step of a bridge.</summary>
    [Range(1.0, 1000.0)]
    public required float Acceleration { get; init; }

    /// <summary>In degrees a second.</summary>
    [Range(1.0, 7200.0)]
    public required float TurnRate { get; init; }

    /// <summary>The room that rivals give each other and the player: little enough for figures to bump.</summary>
    [Range(0.0, 1.0)]
    public required float AvoidanceRadius { get; init; }
}
