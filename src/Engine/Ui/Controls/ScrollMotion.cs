namespace Halvorn.Engine;

/// <summary>
/// How scrolled content moves along one axis: with the finger, coasting, and springing back at its ends.
/// </summary>
internal sealed class ScrollMotion
{
    /// <summary>How fast coasting dies away, per second.</summary>
    private const float Friction = 2.6f;

    /// <summary>The natural frequency of the critically damped spring, in radians a second.</summary>
    private const float Stiffness = 16;

    /// <summary>The furthest that the content can be pulled past an end, in canvas units.</summary>
    private const float Stretch = 260;

    private const float RestSpeed = 4;

    private float grabbedAt;
    private float previousOffset;

    /// <summary>How far the content has moved from its start; beyond 0..<see cref="Range"/> while stretched.</summary>
    public float Offset { get; private set; }

    public float Range { get; set; }

    /// <summary>Canvas units a second.</summary>
    public float Velocity { get; private set; }

    public bool IsHeld { get; private set; }

    private float NearestInRange => Math.Clamp(Offset, 0, Range);

    public void JumpTo(float offset) => (Offset, previousOffset, Velocity, IsHeld) = (offset, offset, 0, false);

    public void Grab()
    {
        float excess = Math.Clamp(Offset - NearestInRange, 1 - Stretch, Stretch - 1);
        grabbedAt = NearestInRange + excess / (1 - MathF.Abs(excess) / Stretch);
        (previousOffset, Velocity, IsHeld) = (Offset, 0, true);
    }

    /// <param name="distance">How far the finger has moved since it took hold.</param>
    public void Pull(float distance)
    {
        if (!IsHeld)
            return;

        float inRange = Math.Clamp(grabbedAt + distance, 0, Range);
        float excess = grabbedAt + distance - inRange;
        Offset = inRange + excess / (1 + MathF.Abs(excess) / Stretch);
    }

    public void Release() => IsHeld = false;

    /// <param name="target">Where the content is drawn to once it is let go; without one it coasts.</param>
    public void Advance(float seconds, float? target = null)
    {
        if (seconds <= 0)
            return;

        if (IsHeld)
            Velocity = Maths.Lerp(Velocity, (Offset - previousOffset) / seconds, seconds * 20);
        else if (target is not null || Offset != NearestInRange)
            SpringTo(target ?? NearestInRange, seconds);
        else
            Coast(seconds);
        previousOffset = Offset;
    }

    private void Coast(float seconds)
    {
        Velocity = MathF.Abs(Velocity) < RestSpeed ? 0 : Velocity * MathF.Exp(-Friction * seconds);
        Offset += Velocity * seconds;
    }

    private void SpringTo(float target, float seconds)
    {
        float distance = Offset - target;
        float drift = (Velocity + Stiffness * distance) * seconds;
        float decay = MathF.Exp(-Stiffness * seconds);
        Offset = target + (distance + drift) * decay;
        Velocity = (Velocity - Stiffness * drift) * decay;
        if (MathF.Abs(Offset - target) < 0.1f && MathF.Abs(Velocity) < RestSpeed)
            JumpTo(target);
    }
}
