using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Small signs that stand in the xy plane, face +z and are about one unit across.</summary>
internal static class Emblems
{
    public static Solid Skull => Join(
        bone.Turned(0, 0, 28).At(0, -0.12f, 0).Paired(),
        Ellipsoid(0.36f, 0.32f, 0.14f, 12).At(0, 0.1f, 0.04f),
        Box(0.36f, 0.24f, 0.16f, 0.06f, 1).At(0, -0.2f, 0.05f),
        Ellipsoid(0.09f, 0.1f, 0.05f, 8).Painted(Paints.INK).At(0.14f, 0.07f, 0.15f).Paired());

    /// <summary>Two wings and a knot.</summary>
    public static Solid Bow => Join(
        Cone(0.3f, 0.06f, 0.48f, 0.1f, 8).Scaled(1, 1, 0.5f).Turned(0, 0, 90).At(0.28f, 0, 0).Paired(),
        Sphere(0.15f, 8));

    private static Solid bone => Rod(new(-0.6f, 0, 0), new(0.6f, 0, 0), 0.07f, 6)
        + Repeat(2, i => Sphere(0.09f, 6).At(0.62f, 0.14f * i - 0.07f, 0)).Paired();
}
