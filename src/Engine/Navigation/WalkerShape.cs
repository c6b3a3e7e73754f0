namespace Halvorn.Engine;

/// <summary>The body for which a navigation mesh is built.</summary>
public sealed record WalkerShape
{
    /// <summary>How far the mesh stays from walls and edges, rounded up to a quarter of a unit.</summary>
    public float Radius { get; init; } = 0.5f;

    /// <summary>The headroom that a floor needs.</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>The tallest rise that is walked over; anything taller is a wall.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>The steepest floor, in degrees.</summary>
    public float MaxSlope { get; init; } = 45;
}
