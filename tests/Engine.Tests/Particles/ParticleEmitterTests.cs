/*
 * Checks how many particles an emitter releases, how they move and when they end. Each test adds a
 * configured emitter to a new object, runs simulated time and reads the live particles or the
 * geometry drawn from them. Where frame rate could matter, the same expectation is held at a low
 * and a high rate.
 */
namespace Halvorn.Engine.Tests;

public sealed class ParticleEmitterTests : TestHost
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Rate_and_bursts_give_the_same_number_at_any_frame_rate_up_to_the_cap(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        var emitter = Add(new ParticleEmitter
        {
            Rate = 10,
            Bursts = [new(5), new(7, 0.9f)],
            Loops = true,
            Lifetime = 60,
        });

        RunSeconds(2.55);
        // In 2.55 seconds the rate gives 25 particles. The bursts repeat each second: the first at
        // 0, 1 and 2, the second at 0.9 and 1.9. The lifetime of 60 ensures that none has expired.
        Assert.Equal(25 + 3 * 5 + 2 * 7, emitter.Particles.Length);

        // Uncapped, there would be 164 by now.
        RunSeconds(5);
        Assert.Equal(emitter.MaxParticles, emitter.Particles.Length);
    }

    [Fact]
    public void A_copied_effect_bursts_once_and_removes_itself_when_its_last_particle_is_gone()
    {
        var original = Add(new ParticleEmitter { Bursts = [new(8)], Duration = 0.1f, DestroysObjectWhenDone = true });
        // Lets the original burst before it is copied, so that the copy's count shows it neither
        // inherits those particles nor skips its own burst.
        RunFrames();
        var copy = original.Object.Copy().Get<ParticleEmitter>();
        copy.Play();

        RunSeconds(0.9);
        Assert.Equal(8, copy.Particles.Length);

        RunSeconds(0.2);
        Assert.True(copy.Object.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Particles_move_in_the_emitters_units_and_follow_it_only_if_it_carries_them(bool carries, float x)
    {
        var emitter = Add(new ParticleEmitter
        {
            Shape = EmitterShape.Cone(0),
            Speed = 200,
            Size = 50,
            CarriesParticles = carries,
        });
        // At this scale a speed of 200 is 2 units a second, so the particle rises 1 in half a
        // second. A size of 50 becomes 0.5, which puts the first corner 0.25 from the centre.
        emitter.Object.LocalScale = new Vector3(0.01f);
        emitter.Emit(1);
        // Moved after the emission: a carried particle comes along to x = 5, any other stays at x
        // = 0.
        emitter.Object.Position = new Vector3(5, 0, 0);
        RunSeconds(0.5);

        var geometry = new GeometryBuffer();
        emitter.Fill(geometry, new SceneObject("Camera").Add<Camera>());

        Assert.Equal(new Vector3(x - 0.25f, 0.75f, 0), geometry.Vertices[0].Position, Near.Vector());
        Assert.Equal(new Vector3(x, 1, 0), emitter.DrawnBounds.Center, Near.Vector());
    }

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_field_brings_every_particle_home_in_real_time_where_each_can_be_ended(int framesPerSecond)
    {
        (FramesPerSecond, Time.Scale) = (framesPerSecond, 0);
        var home = new Vector3(3, 12, 0);
        var field = new SceneObject("Counter") { Position = home }.Add(new ForceField { Strength = 60, Delay = 0.3f });
        var emitter = Add(new ParticleEmitter
        {
            Speed = (4, 12),
            Drag = 2,
            Lifetime = 5,
            Fields = [field],
            UsesRealTime = true,
        });
        emitter.Emit(40);

        int arrived = 0;
        RunUntil(() =>
        {
            // Iterating by reference makes the change of lifetime reach the emitter's own particle
            // and not a copy.
            foreach (ref var particle in emitter.Particles)
            {
                if (Vector3.Distance(particle.Position, home) <= 0.2f)
                    (particle.RemainingLifetime, arrived) = (0, arrived + 1);
            }

            return emitter.Particles.IsEmpty;
        }, timeout: 2);

        Assert.Equal(40, arrived);
    }

    [Fact]
    public void Particles_leave_the_shared_chances_alone()
    {
        float undisturbed = Rng.Shared.NextFloat();
        // Starts the shared random sequence over, so that the same first number is due again
        // unless emitting has drawn from it.
        Relaunch();

        Add(new ParticleEmitter()).Emit(10);

        Assert.Equal(undisturbed, Rng.Shared.NextFloat());
    }

    private static ParticleEmitter Add(ParticleEmitter emitter) => new SceneObject("Effect").Add(emitter);
}
