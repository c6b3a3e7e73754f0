using Halvorn.Framework.Events.UI;

namespace Steplings.Tests;

public sealed class GemBurstTests : GameHost
{
    /// <summary>
    /// Gems claimed beside a side of the window, as on the missions' claim buttons, spread before they fly to their
    /// counter: none of them may leave the window on its way, in a narrow window or a wide one.
    /// </summary>
    [Theory]
    [InlineData(396, 704, 0.92f)]
    [InlineData(396, 704, 0.06f)]
    [InlineData(1143, 2032, 0.94f)]
    public void Gems_claimed_beside_a_side_of_the_window_stay_inside_it_on_their_way(int width, int height, float x)
    {
        Boot();
        (Device.Width, Device.Height) = (width, height);
        RunSeconds(0.5);
        var camera = UiManagerBase.main!.GetUiCamera()!;
        var (left, right) = (camera.ViewportToWorld(Vector3.Zero).X, camera.ViewportToWorld(Vector3.One).X);

        var at = camera.ViewportToWorld(new Vector3(x, 0.45f, 0));
        EventManager.Call(new AddItemParticlesWorld(BasicItems.GEM, at, 30));
        float farthest = 0;
        int seen = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            RunFrames();
            var systems = Scene.FindAll<ParticleEmitter>().Where(system => system.Object.Name == "GemParticles");
            foreach (var system in systems)
            {
                foreach (var particle in system.Particles.ToArray())
                {
                    seen++;
                    float half = particle.Size * MathF.Abs(system.Object.Scale.Y) / 2;
                    farthest = MathF.Max(farthest, MathF.Max(left - (particle.Position.X - half),
                        particle.Position.X + half - right));
                }
            }
        }

        Assert.True(seen > 0);
        Assert.True(farthest <= 0.01f * (right - left), $"a gem went {farthest / (right - left):P1} of the width out");
    }
}
