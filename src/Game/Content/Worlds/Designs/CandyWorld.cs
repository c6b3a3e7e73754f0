/*
 * Turns sweets and cakes into solids for the candy world. Design passes two lists of builders, the
 * decorations and then the towers, which run only when they are called. Stripes come from wedges,
 * from bands or from a color computed per point, and they are laid before a part is tilted, so
 * that they tilt with it.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>Sweets under a pink sky, above towering cakes.</summary>
internal static class CandyWorld
{
    private const uint PINK = 0xFF7DB8, MINT = 0x7FE8CE, CREAM = 0xFFF6E3, CHERRY = 0xF2385A, LILAC = 0xB58CFF;
    private const uint WAFER = 0xEDB26B, CHOCOLATE = 0x9A5F45;

    public static WorldDesign Design { get; } = new(
        "Candy",
        () => [Lollipops(), Cupcake(), IceCream(), CandyCanes(), Doughnut()],
        () => [Cake(PINK, CREAM), Cake(CHOCOLATE, MINT), Cake(LILAC, 0xFFE88A)]);

    /// <summary>
    /// The warp turns each point about the upright axis by 70 degrees per unit of distance, 56 at
    /// the rim, which bends the straight wedges into a swirl. It has to follow the coloring and
    /// precede the tilt.
    /// </summary>
    private static Solid Lollipops() => Bed(CREAM, 0.85f) + Post(WHITE, 0.07f, 1.8f, 6)
        + Ellipsoid(0.8f, 0.24f, 0.8f, 16).InWedges(8, PINK, WHITE, MINT, WHITE)
            .Warped(point => Quaternion.Euler(0, point.XZ.Length() * 70, 0) * point).Turned(-62, 0, 0).At(0, 2.1f, 0)
        + (Post(WHITE, 0.05f, 0.9f, 5) + Ball(LILAC, 0.3f, 0, 1, 0)).Turned(-10, 0, -20).At(0.3f, 0, -0.3f);

    private static Solid Cupcake() =>
        Spun(WHITE, 16, (0.6f, 0), (0.85f, 0.85f)).InWedges(16, 0x5CC8F2, 0xA5E4FA).Faceted()
        + Torus(0.62f, 0.32f, 14, 7).Painted(PINK).At(0, 1, 0)
        + Torus(0.38f, 0.28f, 12, 7).Painted(CREAM).At(0, 1.38f, 0)
        + Ball(PINK, 0.36f, 0, 1.66f, 0) + Ball(CHERRY, 0.21f, 0, 2.12f, 0, 8);

    private static Solid IceCream() => Bed(CREAM, 0.7f)
        + Spun(WAFER, 10, (0.2f, 0), (0.56f, 1.2f), (0.64f, 1.2f), (0.64f, 1.36f), (0, 1.36f))
        + Ball(MINT, 0.62f, 0, 1.66f, 0, 12) + Ball(PINK, 0.5f, 0.04f, 2.3f, 0, 12)
        + Ball(CHERRY, 0.17f, 0, 2.9f, 0, 8);

    private static Solid CandyCanes() => Bed(CREAM, 0.9f) + Cane(CHERRY).At(-0.45f, 0, 0.15f)
        + Cane(0x35C9A0).Scaled(-0.65f, 0.65f, 0.65f).At(0.55f, 0, -0.3f);

    /// <summary>
    /// The angle runs from about 0 above the stem to nearly pi at the hook's tip, so dividing it by
    /// 0.829 numbers the stripes 0 to 3, of which the even ones take the color.
    /// </summary>
    private static Solid Cane(uint color) => Banded(color, WHITE, 6, 0.19f, 0.19f, 2)
        + Arc(0.45f, 0.19f, -10, 180, 8).Patterned(point =>
            Color.Hex((int)(MathF.Atan2(point.Y + 0.08f, -point.X) / 0.829f) % 2 == 0 ? color : WHITE)).At(0.45f, 2, 0);

    private static Solid Doughnut()
    {
        uint[] sprinkles = [WHITE, GOLD, MINT];
        // The icing is thinner than the dough but sits 0.1 higher, so it shows only on the upper
        // side. Its top is at 0.1 + 0.29 = 0.39, the height at which the sprinkles lie.
        var ring = Torus(0.6f, 0.33f, 14, 7).Painted(WAFER) + Torus(0.6f, 0.29f, 14, 7).Painted(LILAC).At(0, 0.1f, 0)
            + Repeat(9, i => Box(0.2f, 0.06f, 0.06f, 0).Painted(sprinkles[i % 3]).Turned(0, 67 * i, 0)
                .At(0, 0.39f, 0.54f + i % 2 * 0.12f).Turned(0, 40 * i, 0));
        return Bed(CREAM, 0.85f) + ring.Turned(-58, 0, 0).At(0, 0.95f, 0);
    }

    private static Solid Cake(uint sponge, uint icing) =>
        Banded(CREAM, sponge, 3, 3.3f, 3.3f, 7).At(0, -11, 0)
        + Shaft(sponge, 3.25f, 3.25f) + Cap(icing, 3.6f)
        + Spun(CREAM, 8, (1.9f, 0.2f), (1.7f, 1.3f), (0, 2)) + Ball(CHERRY, 0.8f, 0, 2.5f, 0, 6);
}
