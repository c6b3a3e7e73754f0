namespace Steplings;

/// <summary>A way from one stage to a later one or to the finish, placed in the world.</summary>
/// <param name="Field">Where its map describes it, for messages.</param>
/// <param name="StageChange">How many stages it leads on.</param>
/// <param name="TollSteps">The steps of a shortcut's bridge; null when the way is steps from end to end.</param>
internal sealed record Way(string Field, WayKind Kind, Mouth From, Mouth To, int StageChange, int? TollSteps)
{
    public const float Width = 2.6f;

    /// <summary>From the middle of a way to its rails.</summary>
    public const float RailOffset = Width / 2 + 0.15f;

    public const float Tread = 0.7f;

    /// <summary>The most that one step climbs; on a steeper ramp a figure that runs down loses the ground.</summary>
    public const float Riser = 0.25f;

    public const float RungSpacing = 0.45f;

    /// <summary>High enough that nobody lays the first rung while standing on the floor.</summary>
    public const float FirstRungHeight = 0.9f;

    public const float LastRungDrop = 0.3f;

    /// <summary>Along the z axis.</summary>
    public float Length => To.Outer - From.Outer;

    public float Rise => To.Y - From.Y;

    public int Steps => TollSteps ?? (int)MathF.Round(Kind == WayKind.Ladder
        ? (Rise - FirstRungHeight - LastRungDrop) / RungSpacing + 1
        : Length / Tread);

    /// <summary>The part of <see cref="Length"/> that a bridge's steps cover.</summary>
    public float SteppedLength => TollSteps * Tread ?? Length;

    public bool IsForRivals => Kind is WayKind.Bridge or WayKind.Ladder or WayKind.Causeway;

    public static float LadderHeight(int rungs) => FirstRungHeight + (rungs - 1) * RungSpacing + LastRungDrop;

    /// <summary>The point of its middle line at a distance along z. It leaves and arrives facing +z.</summary>
    public Vector3 PointAt(float distance) => new(
        float.Lerp(From.X, To.X, Maths.SmoothStep(distance / Length)),
        From.Y + Kind switch
        {
            WayKind.Bridge or WayKind.Causeway => Rise * Maths.Clamp01(distance / Length),
            WayKind.Slide => Riser * Math.Clamp(distance / Tread, 0, Steps),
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
