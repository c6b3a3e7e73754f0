namespace Halvorn.Engine;

/// <summary>
/// Sums up how one walker makes way for others. It swerves but never brakes or backs off, and overlapping walkers
/// part more slowly than they walk, so nobody can be blocked for good.
/// </summary>
/// <param name="self">The walker, with the velocity that it would like to have.</param>
/// <param name="freeRun">The distance to where it stops; it does not swerve for what stands there or beyond.</param>
internal struct Avoidance(Passerby self, float freeRun)
{
    private const float LookAheadSeconds = 0.5f;
    private const float Clearance = 0.3f;
    private const float HardestSwerve = 1.2f;
    private const float PartingSpeed = 2;
    private const float SameFloorHeight = 1.5f;

    private readonly Vector2 forward = self.Velocity.Normalized;
    private float swerve;
    private Vector2 push;

    /// <summary>The wished velocity, turned aside.</summary>
    public readonly Vector2 Velocity =>
        (forward + Right * Math.Clamp(swerve, -HardestSwerve, HardestSwerve)).Normalized * self.Velocity.Length();

    /// <summary>The velocity at which the walker is eased out of those it overlaps.</summary>
    public readonly Vector2 Parting => push / MathF.Max(1, push.Length()) * PartingSpeed;

    private readonly Vector2 Right => new(forward.Y, -forward.X);

    /// <param name="tieBreak">1 or -1, and the opposite for the other: parts two on the very same spot.</param>
    public void Consider(Passerby other, float tieBreak = 1)
    {
        var offset = other.Position - self.Position;
        if (MathF.Abs(offset.Y) > SameFloorHeight)
            return;

        float distance = offset.XZ.Length();
        float touching = self.Radius + other.Radius;
        if (distance < touching)
            push -= (distance > 1e-4f ? offset.XZ / distance : Vector2.UnitX * tieBreak) * (1 - distance / touching);
        if (Vector2.Dot(offset.XZ, forward) > 0 && distance < freeRun - touching)
            SwerveRound(offset.XZ, self.Velocity - other.Velocity, touching + Clearance);
    }

    private void SwerveRound(Vector2 offset, Vector2 closing, float room)
    {
        float seconds = Vector2.Dot(offset, closing) / MathF.Max(closing.LengthSquared(), 1e-4f);
        var miss = offset - closing * seconds;
        if (seconds is <= 0 or > LookAheadSeconds || miss.Length() >= room)
            return;

        // Dead ahead, both keep to their right.
        float side = Vector2.Dot(miss, Right) > 0.01f ? -1 : 1;
        swerve += side * 2 * (1 - miss.Length() / room) * (1 - seconds / LookAheadSeconds);
    }
}
