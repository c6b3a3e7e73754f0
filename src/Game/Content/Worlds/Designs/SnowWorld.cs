/*
 * Stacks spun, round and boxy primitives into snowy decorations and three towers, which Design
 * passes to WorldDesign as functions that build on demand. Fir and Peak each appear twice in the
 * lists, once at 0.8 of their size. Snow on firs and peaks is a separate white shell that
 * overhangs what it covers, and faces point to negative z.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>Firs and snowmen in frosty air, above white peaks.</summary>
internal static class SnowWorld
{
    private const uint FIR = 0x2BA587, ICE = 0x8FE0FF, PALE_ICE = 0xCDF2FF, SCARF = 0xFF5A6E, CARROT = 0xFF9333;

    public static WorldDesign Design { get; } = new(
        "Snow",
        () => [Fir(), Snowman(), Bed(WHITE) + Crystals(ICE, PALE_ICE), Penguin(), Fir().Scaled(0.8f), Igloo()],
        () => [Peak(), Floe(), Peak().Scaled(0.8f)]);

    /// <summary>
    /// Each bough is scaled before it is lifted, so the steps stay 0.7 while the sizes fall from 1
    /// to 0.78 and 0.56. The top one ends at 1.95 + 0.56 * 1.3, about 2.68, just under the star's
    /// centre.
    /// </summary>
    private static Solid Fir() => Bed(WHITE, 0.85f) + Post(WOOD, 0.18f, 0.7f)
        + Repeat(3, i => Bough().Scaled(1 - 0.22f * i).At(0, 0.55f + 0.7f * i, 0))
        + Star(0.22f, 0.1f).Painted(GOLD).At(0, 2.8f, 0);

    private static Solid Bough() => Spun(FIR, 10, (0.85f, 0), (0.98f, 0.1f), (0.62f, 0.55f))
        + Spun(WHITE, 10, (0.69f, 0.5f), (0, 1.3f));

    private static Solid Snowman() => Ball(WHITE, 0.78f, 0, 0.66f, 0, 12) + Ball(WHITE, 0.56f, 0, 1.72f, 0, 12)
        + Torus(0.44f, 0.13f, 12, 6).Painted(SCARF).At(0, 1.32f, 0)
        + Box(0.2f, 0.5f, 0.08f, 0).Painted(SCARF).Turned(32, 0, 0).At(0.26f, 1.1f, -0.62f)
        + (Post(COAL, 0.42f, 0.07f, 12) + Post(SCARF, 0.29f, 0.18f, 10) + Post(COAL, 0.28f, 0.5f, 10))
            .Turned(18, 0, 0).At(0, 2.18f, 0.14f)
        + Spun(CARROT, 6, (0.1f, 0), (0, 0.42f)).Turned(-80, 0, 0).At(0, 1.78f, -0.52f)
        + (Ball(COAL, 0.07f, 0.19f, 1.96f, -0.46f, 6)
            + Rod(new(0.6f, 1, 0), new(1.02f, 1.5f, 0), 0.045f, 4).Painted(WOOD))
            .Paired();

    private static Solid Penguin() =>
        Bed(PALE_ICE) + Ellipsoid(0.62f, 0.9f, 0.58f, 12).Painted(0x3A4573).At(0, 1.02f, 0)
        + Ellipsoid(0.46f, 0.66f, 0.4f, 10).At(0, 0.92f, -0.24f)
        + Spun(CARROT, 6, (0.12f, 0), (0, 0.3f)).Turned(-85, 0, 0).At(0, 1.45f, -0.48f)
        + (Ball(WHITE, 0.12f, 0.17f, 1.63f, -0.33f, 6) + Ball(COAL, 0.06f, 0.17f, 1.66f, -0.42f, 5)
            + Ellipsoid(0.1f, 0.42f, 0.2f, 6).Painted(0x3A4573).Turned(0, 0, 35).At(0.72f, 0.95f, 0)
            + Ellipsoid(0.18f, 0.08f, 0.26f, 6).Painted(CARROT).At(0.24f, 0.22f, -0.42f)).Paired();

    /// <summary>
    /// The bands are colored before the stretch, so 0.42 is measured on the unscaled dome: heights
    /// up to 0.9 give ICE, WHITE and ICE, and a full band ends up 0.525 high.
    /// </summary>
    private static Solid Igloo() =>
        Dome(0.9f, 12).Patterned(point => Color.Hex((int)(point.Y / 0.42f) % 2 == 0 ? ICE : WHITE))
            .Scaled(1, 1.25f, 1).Faceted().At(0, 0, 0.12f)
        + (Arc(0.34f, 0.14f, 0, 180, 5, 6).Scaled(1, 1.3f, 1.8f) + Ellipsoid(0.3f, 0.4f, 0.14f, 8).Painted(0x3A5BA8))
            .At(0, 0.12f, -0.72f)
        + Pennant(SCARF, 0.85f).At(0, 1.05f, 0.12f);

    /// <summary>
    /// The snow starts 0.6 below the top of the rock and is wider there, 3.9 against about 3.7,
    /// which hides the seam. Both have seven sides, so their facets line up.
    /// </summary>
    private static Solid Peak() => (Spun(0x9DB8F0, 7, (8, -Building.TOWER_DEPTH), (3.6f, -4))
        + Spun(WHITE, 7, (3.9f, -4.6f), (2.4f, 0.6f), (0, 5))).Faceted();

    private static Solid Floe() => Shaft(ICE, 3.3f, 3, 6).Faceted() + Cap(WHITE, 3.6f)
        + FarFir().At(-1, 0, 0.6f) + FarFir().Scaled(0.65f).At(1.6f, 0, -1);

    private static Solid FarFir() =>
        Spun(FIR, 7, (1.7f, 0.4f), (0.8f, 2.8f)) + Spun(WHITE, 7, (0.95f, 2.6f), (0, 4.8f));
}
