/*
 * Hangs an endlessly looping emitter of small spinning stars under a parent object, with one star
 * mesh shared by all its callers.
 */
namespace Steplings.Content;

/// <summary>Small stars that twinkle round whatever is worth a detour.</summary>
internal static class Sparkles
{
    private static readonly Mesh Twinkle = Solids.Extrude(Contour.Star(1, 0.3f, 4), 0.02f, bevel: 0).ToMesh("Twinkle");

    /// <summary>
    /// Six stars a second, each alive for 0.8 seconds, keep about five in view, so the cap of eight
    /// is not reached.
    /// </summary>
    public static void AddTo(SceneObject parent, float radius, float size) =>
        new SceneObject("Sparkles", parent).Add(new ParticleEmitter
        {
            Material = new Material(Shader.Unlit),
            Mesh = Twinkle,
            StartColor = Color.Hex(0xFFE97A),
            Shape = EmitterShape.Circle((radius * 0.7f, radius)),
            MaxParticles = 8,
            Rate = 6,
            Loops = true,
            Lifetime = 0.8f,
            Speed = radius / 2,
            Size = (size * 0.7f, size),
            Spin = 90,
            SizeOverLife = new Curve(new(0, 0), new(0.3f, 1), new(1, 0)),
            CastsShadows = false,
        });
}
