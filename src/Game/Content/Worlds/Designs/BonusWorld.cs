/*
 * Combines boxes, posts and ellipsoids into three decorations and three towers, which Design hands
 * to WorldDesign as functions that build on demand. Present serves both the stack of gifts and the
 * box under the balloons.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>Presents and balloons in violet air, above columns of gold.</summary>
internal static class BonusWorld
{
    private const uint VELVET = 0xA673FF, ROSE = 0xFF7DB8, TEAL = 0x3FD6D0, DEEP_GOLD = 0xF5A623;

    public static WorldDesign Design { get; } = new(
        "Bonus",
        () => [Presents(), Balloons(), Coins()],
        () => [Column(ROSE, 5.4f), Column(WHITE, 3), Column(TEAL, 4.6f)]);

    /// <summary>
    /// A present is 0.9 high, so the lower one ends at 0.9 * 1.3 = 1.17, which is where the upper
    /// one is set.
    /// </summary>
    private static Solid Presents() =>
        Present(ROSE).Scaled(1.3f) + Present(TEAL).Scaled(0.8f).Turned(0, 30, 0).At(0, 1.17f, 0)
        + Torus(0.18f, 0.07f, 8, 5).Painted(GOLD).Turned(70, 0, 25).At(0.2f, 2.02f, 0).Paired();

    private static Solid Present(uint paper) =>
        (Box(1, 0.9f, 1, 0.06f, 1).Painted(paper) + Box(0.2f, 0.93f, 1.03f, 0).Painted(GOLD)
            + Box(1.03f, 0.92f, 0.2f, 0).Painted(GOLD)).At(0, 0.45f, 0);

    private static Solid Balloons()
    {
        uint[] colors = [ROSE, GOLD, TEAL];
        return Present(VELVET).Scaled(0.7f) + Repeat(3, i =>
            (Post(WHITE, 0.02f, 1.2f, 4) + Ellipsoid(0.46f, 0.55f, 0.46f, 12).Painted(colors[i]).At(0, 1.65f, 0))
            .Turned(17, 120 * i, 0).At(0, 0.25f + 0.15f * i, 0));
    }

    private static Solid Coins() => Bed(VELVET) + Pile(8).At(0, 0, 0.4f) + Pile(5).At(-0.42f, 0, -0.3f)
        + Pile(3).At(0.45f, 0, -0.3f);

    /// <summary>
    /// Comparing the parities makes the top coin GOLD for any count: with 5 coins the last i is 4,
    /// even against odd. Steps of 0.2 match the thickness of a coin.
    /// </summary>
    private static Solid Pile(int count) => Repeat(count, i =>
        Post(i % 2 == count % 2 ? DEEP_GOLD : GOLD, 0.42f, 0.2f, 12).At(0.04f * MathF.Sin(i * 2), 0.12f + 0.2f * i, 0));

    private static Solid Column(uint jewel, float height) =>
        Shaft(0xFFE47A, 2.9f, 2.9f).Faceted() + Cap(0xFFF6C2, 3.6f) + Crystal(jewel, 0.3f * height, height);
}
