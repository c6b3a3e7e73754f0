using System.ComponentModel.DataAnnotations;

namespace Steplings;

/// <summary>A stage and the ways that lead on from it. Places are [x, z] from the stage's centre.</summary>
public sealed class StagePlan : ShapePlan
{
    /// <summary>How far its centre lies to the right of the previous stage's.</summary>
    public float Shift { get; init; }

    /// <summary>How many figures are let in; as many as into the previous stage when left out.</summary>
    [Range(1, 6)]
    public int? Entries { get; init; }

    public Rails Rails { get; init; }

    public HolePlan[] Holes { get; init; } = [];

    /// <summary>On the first stage, the middle of the row in which the figures start.</summary>
    public Vector2 Start { get; init; } = new(0, -2);

    public Vector2? Dummy { get; init; }

    public Vector2[] PowerUps { get; init; } = [];

    /// <summary>Turning blocks, which shove the player aside.</summary>
    public Vector2[] Spinners { get; init; } = [];

    /// <summary>The steps of the shortest bridge to the next stage or, with no bridge, the rungs of a ladder.</summary>
    [Range(4, 60)]
    public required int Steps { get; init; }

    /// <summary>How much higher the next stage lies; as much as the steps can climb when left out.</summary>
    public float? Rise { get; init; }

    /// <summary>How far to the right of its start each way arrives.</summary>
    public float Bend { get; init; }

    /// <summary>Multiplies the x of each way at its arrival: below 1 they draw together, above 1 they spread.</summary>
    [Range(0.3, 2.5)]
    public float Fan { get; init; } = 1;

    /// <summary>The x of each plain bridge.</summary>
    public float[] Bridges { get; init; } = [];

    /// <summary>The x of each ladder.</summary>
    public float[] Ladders { get; init; } = [];

    public ShortcutPlan[] Shortcuts { get; init; } = [];
}
