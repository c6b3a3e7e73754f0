using System.ComponentModel.DataAnnotations;

namespace Steplings;

/// <summary>
/// A map as it is written in "assets/maps": a chain of stages along the z axis. Their places follow from the numbers
/// of steps between them, and the finish is added behind the last one.
/// </summary>
public sealed class MapPlan : IValidatedConfig
{
    /// <summary>Whatever colour the player wears, five are left for rivals.</summary>
    public const int MOST_RACERS = 6;

    /// <summary>The figures at the start, the player's included.</summary>
    [Range(1, MOST_RACERS)]
    public int Racers { get; init; } = 4;

    /// <summary>Whether the whole course stands in water.</summary>
    public bool Lagoon { get; init; }

    [MinLength(1)]
    public required StagePlan[] Stages { get; init; }

    public IEnumerable<(string Field, string Reason)> FindProblems() => MapRules.FindProblems(this);
}
