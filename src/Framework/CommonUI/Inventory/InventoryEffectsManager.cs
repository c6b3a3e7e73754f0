using Halvorn.Framework.Events.UI;

namespace Halvorn.Framework;

/// <summary>
/// Flies gems and keys from where they were earned to their counters, and announces each arrival. The children
/// "GemParticleSystems" and "GemForceFields" hold one of each to begin with; further pairs are copies of these.
/// </summary>
public sealed partial class InventoryEffectsManager : Component
{
    private const int GEMS_PER_EMISSION = 2;
    private const float EMISSION_INTERVAL = 0.03f;

    /// <summary>A pair is left to its burst for at least this many seconds.</summary>
    private const float SHORTEST_USE = 2.5f;

    private const float ARRIVAL_DISTANCE = 1;

    private static readonly ItemParticleAbsorbed gemAbsorbed = new(BasicItems.GEM);

    private readonly List<ParticleEmitter> gemParticleSystems = [];
    private readonly Queue<GemEffect> availableGemEffects = [];

    private SceneObject gemParticleSystemsParent => field ??= Object.Child("GemParticleSystems");

    private SceneObject gemForceFieldsParent => field ??= Object.Child("GemForceFields");

    private ParticleEmitter keyEffect => field ??= Object.Get<ParticleEmitter>("KeyParticles");

    private SceneObject keyForceField => field ??= Object.Child("KeyForceField");

    private void WipeFlights()
    {
        gemParticleSystems.ForEach(system => system.Clear());
        keyEffect.Clear();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.End>(this, WipeFlights);
        EventManager.AddListener<AddItemParticlesWorld>(this, Launch);
        InitGemParticleSystems();
    }

    // After the particles have moved, so that none is drawn outside the window.
    protected override int HookOrder => 1;

    protected override void LateFrame()
    {
        foreach (var system in gemParticleSystems)
            KeepInside(system);
    }

    protected override void Frame()
    {
        // By index: a listener may start a burst, which may add a system.
        for (int i = 0; i < gemParticleSystems.Count; i++)
        {
            for (int left = Absorb(gemParticleSystems[i], gemForceFieldsParent, shortfall: 0); left > 0; left--)
                EventManager.Call(gemAbsorbed);
        }

        for (int left = Absorb(keyEffect, keyForceField, shortfall: ARRIVAL_DISTANCE); left > 0; left--)
            EventManager.Call(new Events.ChestRoom.KeyCountChanged(ChestRoomManager.instance.keyCount));
    }

    /// <summary>Ends the particles that have reached a counter or its height, and counts them.</summary>
    /// <param name="shortfall">How far below the counter is high enough.</param>
    private static int Absorb(ParticleEmitter system, SceneObject counter, float shortfall)
    {
        int arrivals = 0;
        foreach (ref var particle in system.Particles)
        {
            var way = (counter.Position - particle.Position).XY;
            if (particle.RemainingLifetime > 0 && (way.Length() <= ARRIVAL_DISTANCE || way.Y <= shortfall))
            {
                particle.RemainingLifetime = 0;
                arrivals++;
            }
        }

        return arrivals;
    }

    /// <summary>
    /// Turns back a gem that would fly out past a side of the window, as a burst near an edge spreads before the pull
    /// sets in: it bounces off the side, whole, and goes on to its counter from there.
    /// </summary>
    private static void KeepInside(ParticleEmitter system)
    {
        if (system.Particles.IsEmpty || UiManagerBase.main?.GetUiCamera() is not { } camera)
            return;

        var (left, right) = (camera.ViewportToWorld(Vector3.Zero).X, camera.ViewportToWorld(Vector3.One).X);
        float unit = MathF.Abs(system.Object.Scale.Y);
        foreach (ref var particle in system.Particles)
        {
            float half = particle.Size * unit / 2;
            var (position, velocity) = (particle.Position, particle.Velocity);
            if (position.X < left + half && velocity.X < 0 || position.X > right - half && velocity.X > 0)
                particle.Velocity = velocity with { X = -velocity.X };
            float x = Math.Clamp(position.X, left + half, MathF.Max(left + half, right - half));
            particle.Position = position with { X = x };
        }
    }

    private static void EmitAt(ParticleEmitter system, Vector2 position, int count)
    {
        system.Object.Position = new Vector3(position, system.Object.Position.Z);
        system.Emit(count);
    }

    private static IEnumerator<Wait> EmitGems(ParticleEmitter system, Vector2 position, int count)
    {
        for (int left = count; left > 0; left -= GEMS_PER_EMISSION)
        {
            EmitAt(system, position, Math.Min(GEMS_PER_EMISSION, left));
            yield return Wait.RealSeconds(EMISSION_INTERVAL);
        }
    }

    private void InitGemParticleSystems()
    {
        Release(Pair(gemParticleSystemsParent.Children[0], gemForceFieldsParent.Children[0]));
        while (gemParticleSystems.Count < GEM_PARTICLE_SYSTEMS_POOL_SIZE)
            Release(CopyPair());
    }

    private GemEffect CopyPair() => Pair(
        gemParticleSystemsParent.Children[0].Copy(gemParticleSystemsParent),
        gemForceFieldsParent.Children[0].Copy(gemForceFieldsParent));

    private GemEffect Pair(SceneObject system, SceneObject forceField)
    {
        var effect = new GemEffect(system.Get<ParticleEmitter>(), forceField.Get<ForceField>());
        effect.System.Fields.Clear();
        effect.System.Fields.Add(effect.Field);
        gemParticleSystems.Add(effect.System);
        return effect;
    }

    private void Launch(AddItemParticlesWorld burst)
    {
        if (burst.id == BasicItems.GEM)
            StartRoutine(Fly(GetNextAvailableGemEffect(), burst));
    }

    private GemEffect GetNextAvailableGemEffect()
    {
        var effect = availableGemEffects.Count > 0 ? availableGemEffects.Dequeue() : CopyPair();
        effect.SetActive(true);
        return effect;
    }

    private IEnumerator<Wait> Fly(GemEffect effect, AddItemParticlesWorld burst)
    {
        var emission = StartRoutine(EmitGems(effect.System, burst.position.XY, burst.particleCount));
        yield return Wait.RealSeconds(SHORTEST_USE);
        yield return Wait.Until(() => !emission.IsRunning && effect.System.Particles.IsEmpty);
        Release(effect);
    }

    private void Release(GemEffect effect)
    {
        effect.SetActive(false);
        availableGemEffects.Enqueue(effect);
    }

    private readonly record struct GemEffect(ParticleEmitter System, ForceField Field)
    {
        public void SetActive(bool active)
        {
            System.Object.SetActive(active);
            Field.Object.SetActive(active);
        }
    }
}
