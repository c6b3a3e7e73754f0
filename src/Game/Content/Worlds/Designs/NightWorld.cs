/*
 * Makes the night decorations and the lit houses out of primitives; Design passes them to
 * WorldDesign as functions that build on demand. Windows, lantern glass and the rocket's porthole
 * are painted with lamplight. House draws its windows from seeded random numbers, so a seed gives
 * the same pattern each time.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>Lanterns and stars under a deep blue sky, above a city with its lights on.</summary>
internal static class NightWorld
{
    private const uint IRON = 0x4A4E94, MOSS = 0x6F6FD6, ROCKET = 0xFF6B81;

    /// <summary>Brighter than white, so that it shines on the shaded side too.</summary>
    private static readonly Color lamplight = new(1.6f, 1.3f, 0.5f);

    public static WorldDesign Design { get; } = new(
        "Night",
        () => [Lantern(), Moon(), GlowingMushrooms(), Rocket(), Planet()],
        () => [House(0x6A62D8, 1), House(0x4F74D9, 2), House(0x8E5FD0, 3)]);

    private static Solid Lantern() =>
        Bed(MOSS, 0.7f) + Spun(IRON, 8, (0.3f, 0), (0.24f, 0.45f), (0.09f, 0.65f), (0.08f, 1.8f))
        + Spun(WHITE, 6, (0, 1.75f), (0.28f, 1.8f), (0.48f, 2.55f)).Painted(lamplight).Faceted()
        + Spun(IRON, 6, (0.48f, 2.52f), (0.5f, 2.6f), (0, 2.9f)).Faceted() + Ball(GOLD, 0.1f, 0, 2.95f, 0, 6);

    private static Solid Moon()
    {
        // The thickness follows a half sine along the arc, from 0.05 at both tips to 0.35 in the
        // middle, which makes the crescent.
        var crescent = Tube(Contour.Arc(0.68f, 70, 320, 10).Upright(), along => 0.05f + 0.3f * float.SinPi(along));
        var sky = crescent.Painted(0xFFE680) + Star(0.3f, 0.14f).Painted(lamplight).At(0.25f, 0.1f, 0);
        return Bed(MOSS, 0.7f) + Post(IRON, 0.07f, 1.2f, 6) + sky.Turned(20, 0, 0).At(0, 1.95f, 0.2f);
    }

    private static Solid GlowingMushrooms() =>
        Bed(MOSS) + Mushroom(0x45E6F0, WHITE).Scaled(0.8f, 1.2f, 0.8f).At(-0.2f, 0, 0.1f)
        + Mushroom(0xFF7DE0, WHITE).Scaled(0.48f).Turned(0, 0, -12).At(0.4f, 0.1f, -0.38f);

    private static Solid Rocket() =>
        Bed(MOSS, 0.95f) + Spun(WHITE, 12, (0.3f, 0.4f), (0.52f, 1), (0.54f, 1.6f), (0.42f, 2.15f))
        + Spun(ROCKET, 12, (0.43f, 2.13f), (0.26f, 2.55f), (0, 2.9f))
        + Extrude(Contour.Polygon((0.3f, 0.55f), (0.85f, 0.1f), (0.82f, 0.8f), (0.45f, 1.25f)), 0.12f, 0)
            .Painted(ROCKET).Around(4)
        + Torus(0.2f, 0.06f, 10, 5).Painted(IRON).Turned(90, 0, 0).At(0, 1.6f, -0.52f)
        + Sphere(0.19f, 8).Painted(lamplight).At(0, 1.6f, -0.43f);

    /// <summary>
    /// Adding 9 keeps the band number positive over the whole sphere, from about 7 to 11. The cast
    /// rounds towards zero, so without it the two bands that meet at y = 0 would merge into one.
    /// </summary>
    private static Solid Planet() => Bed(MOSS, 0.7f) + Post(IRON, 0.07f, 1.3f, 6)
        + (Sphere(0.6f, 12).Patterned(point => Color.Hex((int)(point.Y * 3.4f + 9) % 2 == 0 ? 0xFFA35Cu : 0xFFD08A))
            + Torus(0.88f, 0.13f, 18, 5).Scaled(1, 0.35f, 1).Painted(0x7FF0F5)).Turned(0, 0, 20).At(0, 1.8f, 0);

    /// <summary>
    /// The seed also sets the height of the roof. The walls use seed * 3 + side, which is 3 to 5
    /// for the first house and 6 to 8 for the second, so no two walls share a seed. The side
    /// towards positive z gets no windows.
    /// </summary>
    private static Solid House(uint color, int seed) =>
        Box(6, Building.TOWER_DEPTH, 6, 0.4f, 1).Painted(color).At(0, -Building.TOWER_DEPTH / 2, 0)
        + Spun(color, 4, (3, 0), (3, 1), (0, 1 + seed)).Faceted().Turned(0, 45, 0)
        + Repeat(3, side => Windows(new Rng(seed * 3 + side)).Turned(0, 90 * (side - 1), 0));

    /// <summary>
    /// The integer division i / 3 gives the row and i % 3 the column: window 7 is the middle one of
    /// the third row, at y = -2 - 2 * 2.9 = -7.8. The panes stand 0.05 in front of the wall.
    /// </summary>
    private static Solid Windows(Rng rng) => Repeat(12, i => rng.NextFloat() < 0.35f
        ? Solid.Empty
        : Disc(0.7f, 4).Turned(0, 45, 0).Turned(-90, 0, 0).Scaled(1, 1.5f, 1).Painted(lamplight)
            .At((i % 3 - 1) * 1.65f, -2 - i / 3 * 2.9f, -3.05f));
}
