namespace Steplings;

/// <summary>A way from one stage to a later one or to the finish, placed in the world.</summary>
/// <param name="Field">Where its map describes it, for messages.</param>
/// <param name="StageChange">How many stages it leads on.</param>
/// <param name="TollSteps">The steps of a shortcut's bridge; null when the way is steps from end to end.</param>
internal sealed record Way(string Field, WayKind Kind, Mouth From, Mouth To, int StageChange, int? TollSteps)
{
    public const float WIDTH = 2.6f;

    /// <summary>From the middle of a way to its rails.</summary>
    public const float RAIL_OFFSET = WIDTH / 2 + 0.15f;

    public const float TREAD = 0.7f;

    /// <summary>The most that one step climbs; on a steeper ramp a figure that runs down loses the ground.</summary>
    public const float RISER = 0.25f;

    public const float RUNG_SPACING = 0.45f;

    /// <summary>High enough that nobody lays the first rung while standing on the floor.</summary>
    public const float FIRST_RUNG_HEIGHT = 0.9f;

    public const float LAST_RUNG_DROP = 0.3f;

    /// <summary>Along the z axis.</summary>
    public float Length => To.Outer - From.Outer;

    public float Rise => To.Y - From.Y;

    public int Steps => TollSteps ?? (int)MathF.Round(Kind == WayKind.LADDER
        ? (Rise - FIRST_RUNG_HEIGHT - LAST_RUNG_DROP) / RUNG_SPACING + 1
        : Length / TREAD);

    /// <summary>The part of <see cref="Length"/> that a bridge's steps cover.</summary>
    public float SteppedLength => TollSteps * TREAD ?? Length;

    public bool IsForRivals => Kind is WayKind.BRIDGE or WayKind.LADDER or WayKind.CAUSEWAY;

    public static float LadderHeight(int rungs) => FIRST_RUNG_HEIGHT + (rungs - 1) * RUNG_SPACING + LAST_RUNG_DROP;

    /// <summary>The point of its middle line at a distance along z. It leaves and arrives facing +z.</summary>
    public Vector3 PointAt(float distance) => new(
        float.Lerp(From.X, To.X, Maths.SmoothStep(distance / Length)),
        From.Y + Kind switch
        {
            WayKind.BRIDGE or WayKind.CAUSEWAY => Rise * Maths.Clamp01(distance / Length),
            WayKind.SLIDE => RISER * Math.Clamp(distance / TREAD, 0, Steps),
            _ => 0,
        },
        From.Outer + distance);

    /// <summary>The level turn that faces along the way.</summary>
    public Quaternion HeadingAt(float distance) =>
        Quaternion.LookRotation((PointAt(distance + 0.01f) - PointAt(distance - 0.01f)) with { Y = 0 });

    /// <summary>A point beside the middle line; a positive offset lies to the right.</summary>
    public Vector3 PointAt(float distance, float offset) =>
        PointAt(distance) + HeadingAt(distance) * Vector3.Right * offset;
}
