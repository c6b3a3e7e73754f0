namespace Halvorn.Engine;

/// <summary>
/// Emits, moves and draws particles. Lengths are in its object's local units, so on a canvas they are canvas units.
/// Its draws come from a generator of the particles' own and leave the game's chances alone. Switching it off wipes it.
/// </summary>
public sealed partial class ParticleEmitter : DynamicRenderer
{
    private static readonly RuntimeLocal<Rng> rng = new(() => Rng.ForPurpose("particles"));

    [RunningState]
    private Particle[] particles = [];

    [RunningState]
    private int count;

    /// <summary>Further particles are not emitted while this many live.</summary>
    public int MaxParticles { get; init; } = 100;

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere();

    /// <summary>In seconds.</summary>
    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; }

    /// <summary>The height of a flat particle, or the scale of a <see cref="Mesh"/>.</summary>
    public Spread Size { get; set; } = 1;

    /// <summary>The angle at birth, in degrees.</summary>
    public Spread Rotation { get; set; }

    /// <summary>In degrees per second, either way round.</summary>
    public Spread Spin { get; set; }

    /// <summary>The colour of the particles that are emitted from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>If there are any, each particle multiplies <see cref="StartColor"/> with one of these.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The acceleration down the world's y axis.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed dies away, per second.</summary>
    public float Drag { get; set; }

    public List<ForceField> Fields { get; init; } = [];

    /// <summary>Whether particles move along with the object, or stay behind in the world.</summary>
    public bool CarriesParticles { get; init; }

    /// <summary>Whether it ignores the time scale.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The live particles, oldest first, to be read and changed in place until the next frame.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The length of one of the emitter's units in the particles' space.</summary>
    private float Unit => CarriesParticles ? 1 : WorldUnit;

    private float WorldUnit => MathF.Abs(Object.Scale.Y);

    /// <summary>Emits at once, whether playing or not. Does nothing while the emitter is not live.</summary>
    public void Emit(int amount)
    {
        if (!IsLive)
            return;
        if (particles.Length == 0)
            particles = new Particle[MaxParticles];

        for (int i = 0; i < amount && count < particles.Length; i++)
            particles[count++] = NewParticle(rng.Value);
    }

    /// <summary>Removes the live particles. It goes on playing.</summary>
    public void Clear() => count = 0;

    protected override void Enabled()
    {
        base.Enabled();
        if (PlaysWhenEnabled)
            BeginPlaying();
    }

    protected override void Disabled()
    {
        base.Disabled();
        Stop();
        Clear();
    }

    protected override void LateFrame()
    {
        float seconds = UsesRealTime ? Time.RealDelta : Time.Delta;
        if (seconds <= 0)
            return;

        if (count > 0)
        {
            ApplyFields(seconds);
            Advance(seconds);
        }

        AdvancePlaying(seconds);
    }

    private Particle NewParticle(Rng random)
    {
        var (origin, direction) = Shape.Draw(random);
        float lifetime = Lifetime.Draw(random);
        return new Particle
        {
            Position = CarriesParticles ? origin : Object.TransformPoint(origin),
            Velocity = (CarriesParticles ? direction : Object.Rotation * direction) * (Speed.Draw(random) * Unit),
            Lifetime = lifetime,
            RemainingLifetime = lifetime,
            Size = Size.Draw(random) * Unit,
            Color = Palette.Length == 0 ? StartColor : StartColor * Palette[random.Range(0, Palette.Length)],
            Rotation = Rotation.Draw(random),
            Spin = Spin.Draw(random) * (random.NextFloat() < 0.5f ? -1 : 1),
            TumbleAxis = random.InsideUnitSphere().Normalized,
        };
    }

    private void ApplyFields(float seconds)
    {
        foreach (var field in Fields)
        {
            if (!field.IsLive)
                continue;

            var center = CarriesParticles ? Object.InverseTransformPoint(field.Object.Position) : field.Object.Position;
            foreach (ref var particle in Particles)
                field.Pull(ref particle, center, Unit, seconds);
        }
    }

    private void Advance(float seconds)
    {
        var down = CarriesParticles ? Quaternion.Conjugate(Object.Rotation) * Vector3.Down : Vector3.Down;
        var fall = down * (Gravity * Unit * seconds);
        float speedKept = MathF.Exp(-Drag * seconds);

        int alive = 0;
        foreach (ref var particle in Particles)
        {
            particle.Position += particle.Velocity * seconds;
            particle.Velocity = (particle.Velocity + fall) * speedKept;
            particle.Age += seconds;
            particle.RemainingLifetime -= seconds;
            if (particle.RemainingLifetime > 0)
                particles[alive++] = particle;
        }

        count = alive;
    }
}
