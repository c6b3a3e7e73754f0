namespace Halvorn.Engine;

/// <summary>
/// One live particle. Its lengths are the world's, or the emitter's own if that
/// <see cref="ParticleEmitter.CarriesParticles"/>.
/// </summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>In seconds. At 0 the particle is gone.</summary>
    public float RemainingLifetime { get; set; }

    public float Lifetime { get; init; }

    public float Size { get; init; }

    public Color Color { get; init; }

    /// <summary>The angle at birth, in degrees.</summary>
    internal float Rotation { get; init; }

    /// <summary>In degrees per second.</summary>
    internal float Spin { get; init; }

    internal Vector3 TumbleAxis { get; init; }

    /// <summary>The seconds since birth, whatever has been done to the remaining lifetime.</summary>
    internal float Age { get; set; }

    /// <summary>How much of its life is behind it, from 0 to 1.</summary>
    internal readonly float Progress => Maths.Clamp01(1 - RemainingLifetime / Lifetime);
}
