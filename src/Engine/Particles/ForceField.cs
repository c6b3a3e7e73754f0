namespace Halvorn.Engine;

/// <summary>
/// Pulls particles to its object, from any distance, while it is live. It acts on the emitters that list it among
/// their <see cref="ParticleEmitter.Fields"/>. A particle that reaches it stops there, whatever the frame rate.
/// </summary>
public sealed class ForceField : Component
{
    /// <summary>How quickly motion that leads elsewhere dies away, per second. Without it, particles orbit.</summary>
    private const float Steering = 6;

    /// <summary>The acceleration, in the emitter's units per second squared.</summary>
    public float Strength { get; set; } = 10;

    /// <summary>The age in seconds at which the pull sets in, so that a burst can spread first.</summary>
    public float Delay { get; set; }

    /// <param name="center">The field's place, in the particle's space.</param>
    /// <param name="unit">The length of one of the emitter's units in that space.</param>
    internal void Pull(ref Particle particle, Vector3 center, float unit, float seconds)
    {
        if (particle.Age < Delay)
            return;

        var way = center - particle.Position;
        var towards = way.Normalized;
        float approach = MathF.Max(0, Vector3.Dot(particle.Velocity, towards));
        var astray = (particle.Velocity - towards * approach) * MathF.Exp(-Steering * seconds);
        approach += Strength * unit * seconds;
        particle.Velocity = approach * seconds >= way.Length() ? way / seconds : towards * approach + astray;
    }
}
