/*
 * Builds the dummy as one mesh and wraps it in a template with its behaviour and a navigation
 * obstacle. Preloading runs the static initialisers on other cores, so the material is touched
 * only in Create. Ring and obstacle both take their size from Dummy.REACH, while the arms have
 * numbers of their own.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A padded training post that swings two boxing gloves.</summary>
internal static class DummyModel
{
    private const uint RED = 0xFF4560;
    private const uint INK = 0x39436F;

    private static readonly Mesh Post = Join(
        Cone(0.62f, 0.4f, 0.3f, 0.08f).At(0, 0.15f, 0).Painted(INK),
        Repeat(4, i => Cylinder(0.36f, 0.32f, 0.09f, 12).At(0, 0.45f + i * 0.3f, 0)
            .Painted(i % 2 == 0 ? RED : 0xFFFFFF)),
        Sphere(0.46f).At(0, 1.9f, 0).Painted(0xFFD9A0),
        Torus(0.42f, 0.08f, 14, 6).At(0, 2.08f, 0).Painted(RED),
        Sphere(0.07f, 6).At(0.17f, 1.9f, -0.41f).Paired().Painted(INK),
        Arm().Around(2)).ToMesh("Model");

    /// <summary>Painted on the floor round a dummy, as far as it is dangerous.</summary>
    public static Solid WarningRing { get; } = HazardRing(Dummy.REACH + 0.3f);

    public static SceneObject Create() => Template.Create("Dummy", dummy =>
    {
        dummy.Add(new ReusableObject { id = LevelPool.DUMMY });
        dummy.Add<Dummy>();
        // Ends 0.1 beyond the reach, still within the warning ring's outer rim at REACH + 0.3.
        dummy.Add(new NavObstacle { Radius = Dummy.REACH + 0.1f, Carves = true });
        dummy.AddModel(Post, CourseMaterials.Toy);
    });

    /// <summary>A flat ring of yellow and dark stripes.</summary>
    public static Solid HazardRing(float radius) => Repeat(16, i =>
        Lathe(Contour.Open((radius, 0.03f), (radius - 0.3f, 0.03f)), sides: 2, degrees: 22.5f)
            .Turned(0, 22.5f * i, 0).Painted(i % 2 == 0 ? 0xFFC629 : INK));

    /// <summary>
    /// One arm along +x, which Post repeats with Around(2). The glove's centre is 1 from the axis;
    /// Dummy.REACH does not follow from that, so change them together.
    /// </summary>
    private static Solid Arm() => Rod(new(0, 1.2f, 0), new(0.8f, 1.2f, 0), 0.1f).Painted(0xFFD9A0)
        + Cylinder(0.2f, 0.16f, 0.04f, 10).Turned(0, 0, 90).At(0.68f, 1.2f, 0)
        + (Ellipsoid(0.33f, 0.28f, 0.3f, 10).At(1, 1.2f, 0) + Sphere(0.14f, 8).At(0.9f, 1.42f, -0.1f)).Painted(RED);
}
