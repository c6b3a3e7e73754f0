/*
 * Builds the beach's models from primitive solids and offers them through Design. The first list
 * there holds what stands on the stages, the second the towers of the backdrop; both are passed as
 * functions, so the builders run only when they are called. Parts are shaped around the origin,
 * then turned and moved into place. Near and far models share Frond and Canopy, with fewer sides
 * for the far ones.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>Palms and sandcastles, above sea stacks in a turquoise lagoon.</summary>
internal static class BeachWorld
{
    private const uint SAND = 0xFFE29A, WET_SAND = 0xF5C571, FROND = 0x35C46B, CORAL = 0xFF6F61, AQUA = 0x27C2E8;

    public static WorldDesign Design { get; } = new(
        "Beach",
        () => [Palm(), Parasol(), Sandcastle(), Bed(SAND) + Lighthouse(), Palm().Scaled(-0.85f, 0.85f, 0.85f)],
        () => [Stack() + FarPalm(), Stack() + FarLighthouse(), Stack() + Canopy(AQUA, 8).Scaled(2.2f).At(0, 1.6f, 0)]);

    private static Solid Palm()
    {
        var trunk = Tube([new(-0.3f, 0.2f, 0), new(-0.28f, 1, 0), new(-0.16f, 1.8f, 0), new(0, 2.4f, 0)], 0.23f, 0.14f);
        var crown = Frond(7).Around(6) + Frond(5).Scaled(0.7f).Painted(0x6FE07A).Turned(-30, 30, 0).Around(3)
            + Ball(0x8A5A3B, 0.16f, 0, -0.2f, 0.2f, 6).Around(3);
        return Bed(SAND, 0.9f) + trunk.Painted(0xC98F5A) + crown.At(0, 2.5f, 0) + Starfish().At(0.35f, 0.22f, -0.35f);
    }

    /// <summary>
    /// The shift along z comes before the warp, which lifts or drops a point by its distance from
    /// the root. The rise is highest, about 0.08, near z = 0.3, is gone at 0.61, and at the tip, z
    /// = 1.08, the frond hangs about 0.46 down.
    /// </summary>
    private static Solid Frond(int sides) => Ellipsoid(0.24f, 0.06f, 0.55f, sides).Painted(FROND).At(0, 0, 0.53f)
        .Warped(point => point with { Y = point.Y + point.Z * (0.55f - 0.9f * point.Z) });

    private static Solid Starfish() => Slab(Contour.Star(0.32f, 0.14f), 0.1f, 0).Painted(CORAL);

    private static Solid Parasol() => Bed(SAND)
        + (Post(WHITE, 0.05f, 2.3f, 6) + Canopy(CORAL, 16).At(0, 1.8f, 0) + Ball(GOLD, 0.09f, 0, 2.36f, 0, 6))
            .Turned(4, 0, 0)
        + Sphere(0.36f, 12).InWedges(6, AQUA, WHITE, GOLD, WHITE, CORAL, WHITE)
            .Turned(-30, 0, 25).At(0.42f, 0.5f, -0.5f);

    private static Solid Canopy(uint color, int sides) =>
        Spun(WHITE, sides, (0.95f, -0.08f), (0.9f, 0.1f), (0.55f, 0.38f), (0, 0.52f)).InWedges(8, color, WHITE);

    /// <summary>
    /// The middle turret's roof peaks at (1.25 + 0.36) * 1.4, about 2.25, so the pennant set at 2
    /// has its foot inside the roof. A change to either height must keep that overlap.
    /// </summary>
    private static Solid Sandcastle() => Bed(SAND) + Box(1.05f, 0.75f, 1.05f, 0.06f, 1).Painted(WET_SAND).At(0, 0.4f, 0)
        + Turret(1.1f).At(0.5f, 0, 0.5f).Around(4) + Turret(1.25f).Scaled(1.4f) + Pennant(CORAL, 0.7f).At(0, 2, 0)
        + Box(0.3f, 0.45f, 0.1f, 0.05f, 1).Painted(WOOD).At(0, 0.38f, -0.52f);

    private static Solid Turret(float height) => Spun(WET_SAND, 8, (0.28f, 0), (0.22f, height))
        + Spun(SAND, 8, (0, height), (0.3f, height), (0, height + 0.36f));

    private static Solid Lighthouse() => Banded(CORAL, WHITE, 5, 0.62f, 0.38f, 2)
        + Post(WHITE, 0.56f, 0.1f, 10).At(0, 2, 0) + Post(0xFFE866, 0.3f, 0.42f).At(0, 2.1f, 0)
        + Spun(CORAL, 10, (0.46f, 2.5f), (0, 2.95f));

    private static Solid Stack() => Shaft(0xF7C98B, 3.1f, 4, 8).Faceted() + Cap(0xFFF0BE, 3.6f);

    private static Solid FarPalm() => Post(0xC98F5A, 0.3f, 3.6f, 4) + Frond(4).Around(6).Scaled(2.8f).At(0, 3.6f, 0);

    private static Solid FarLighthouse() =>
        Banded(CORAL, WHITE, 4, 1.4f, 0.9f, 4) + Spun(CORAL, 8, (1.3f, 4), (0, 5.4f));
}
