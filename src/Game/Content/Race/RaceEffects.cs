using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The small effects of figures and blocks.</summary>
internal static class RaceEffects
{
    private static readonly Material glow = new(Shader.Unlit) { Name = "Glow", IsTwoSided = true };
    private static readonly Material streak = new(Shader.Unlit) { Blend = Blend.Alpha, Color = new(1, 1, 1, 0.55f) };
    private static readonly Material starMaterial = new() { Color = Color.Hex(0xFFD83A) };

    private static readonly Mesh droplet = Flat(Contour.Circle(0.5f, 8)).ToMesh("Droplet");
    private static readonly Mesh sparkle = Flat(Contour.Star(0.5f, 0.14f, 4)).ToMesh("Sparkle");
    private static readonly Mesh stars = Star(0.24f, 0.1f).Turned(35, 0, 0).At(0, 0, 0.62f).Around(4).ToMesh("Stars");

    private static readonly Mesh burst = Join(
        Flat(Contour.Star(0.5f, 0.3f, 9)).Painted(0xFF7A2F),
        Flat(Contour.Star(0.42f, 0.24f, 9)).Painted(0xFFD83A).At(0, 0, -0.02f),
        Flat(Contour.Star(0.25f, 0.14f, 9)).At(0, 0, -0.04f)).ToMesh("Burst");

    private static readonly Curve shrinking = new(new(0, 1), new(0.5f, 0.85f, -0.8f), new(1, 0, -2));
    private static readonly Curve popping = new(new(0, 0.35f, 6), new(0.25f, 1), new(0.7f, 0.92f), new(1, 0, -5));

    public static TrailRenderer Trail() => new()
    {
        IsEnabled = false,
        Material = streak,
        Lifetime = 0.16f,
        StartWidth = 0.55f,
        EndWidth = 0,
    };

    /// <summary>Drops that fly from a block as it lands on a stack.</summary>
    public static ParticleEmitter Splash() => new()
    {
        Material = glow,
        Mesh = droplet,
        MaxParticles = 66,
        CarriesParticles = true,
        Shape = EmitterShape.Cone((55, 95), radius: 0.35f),
        Speed = (4.5f, 8),
        Drag = 5,
        Gravity = 6,
        Lifetime = (0.25f, 0.4f),
        Size = (0.18f, 0.34f),

        // Brighter than the stack that they fly from, which has the same colour.
        Palette = [new(1.15f, 1.15f, 1.15f), new(1.6f, 1.4f, 1.6f), new(3, 3, 3)],
        SizeOverLife = shrinking,
    };

    /// <summary>The comic-strip flash of a hit.</summary>
    public static ParticleEmitter Bang() => new()
    {
        Material = glow,
        Mesh = burst,
        MaxParticles = 4,

        // It leaps from the feet, in front of which it is lit, up to the chest.
        Shape = EmitterShape.Cone(0),
        Speed = 26,
        Drag = 20,
        Lifetime = 0.3f,
        Size = 2.4f,
        Rotation = (0, 360),
        Spin = 50,
        SizeOverLife = popping,
    };

    /// <summary>The glint of a gem that waits to be picked up.</summary>
    public static ParticleEmitter Twinkle() => new()
    {
        Material = glow,
        Mesh = sparkle,
        MaxParticles = 2,
        Shape = EmitterShape.Box(new Vector3(0.7f, 0.2f, 0.7f)),
        Loops = true,
        Rate = 0.7f,
        Lifetime = (0.5f, 1.4f),
        Size = (0.3f, 0.6f),
        Spin = 90,
        SizeOverLife = new(new(0, 0), new(0.6f, 0), new(0.8f, 1), new(1, 0)),
    };

    /// <summary>The burst of a gem that is picked up.</summary>
    public static ParticleEmitter Sparkles() => new()
    {
        Material = glow,
        Mesh = sparkle,
        MaxParticles = 6,
        Bursts = [new(6)],
        Speed = (3, 5),
        Drag = 4,
        Lifetime = (0.3f, 0.5f),
        Size = (0.4f, 0.7f),
        Spin = 200,
        SizeOverLife = shrinking,
    };

    /// <summary>Golden stars that twinkle round a pick-up which is worth a detour.</summary>
    public static ParticleEmitter Halo(float radius, float size) => new()
    {
        Material = glow,
        Mesh = sparkle,
        StartColor = Color.Hex(0xFFD83A),
        Shape = EmitterShape.Circle((radius * 0.7f, radius)),
        MaxParticles = 8,
        Loops = true,
        Rate = 6,
        Lifetime = 0.8f,
        Speed = radius / 2,
        Size = (size * 0.7f, size),
        Spin = 90,
        SizeOverLife = popping,
    };

    public static SceneObject AddKnockoutStars(SceneObject figure, float height) =>
        figure.AddModel(stars, starMaterial, Vector3.Up * height);

    private static Solid Flat(Contour outline) => Extrude(outline, 0.01f, bevel: 0);
}
