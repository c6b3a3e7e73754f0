using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>A tournament at sunset, above the turrets of a castle.</summary>
internal static class ChallengeWorld
{
    private const uint STONE = 0xD9CFE8, CRIMSON = 0xE8434F, ROYAL = 0x4F74D9;

    /// <summary>
    /// The turrets are built of a sandstone that the sunset haze swallows, under dusky roofs: in crimson and violet
    /// they stood out at mid-height as loudly as the stage itself.
    /// </summary>
    private const uint SANDSTONE = 0xF0D6CC, DUSKY_ROSE = 0xD99A9A, DUSKY_BLUE = 0xA3AAD6, DUSKY_MAUVE = 0xC4A6C4;

    public static WorldDesign Design { get; } = new(
        "Challenge",
        () => [Trophy(), Tent(), Target(), Brazier()],
        () => [Turret(DUSKY_ROSE), Turret(DUSKY_BLUE), Turret(DUSKY_MAUVE)]);

    private static Solid Trophy() => Box(1.2f, 0.6f, 1.2f, 0.08f, 1).Painted(CRIMSON).At(0, 0.3f, 0)
        + (Spun(WHITE, 12, (0.45f, 0.6f), (0.14f, 0.85f), (0.14f, 1.15f), (0.55f, 1.5f), (0.68f, 2.2f))
            + Spun(WHITE, 12, (0.68f, 2.2f), (0.56f, 2.2f), (0, 1.7f))
            + Arc(0.3f, 0.07f, -110, 90, 6, 6).At(0.66f, 1.75f, 0).Paired()).Painted(GOLD);

    private static Solid Tent() => Spun(WHITE, 12, (0.9f, 0), (0.8f, 1.05f), (1, 1), (0.4f, 1.6f), (0, 2.2f))
            .InWedges(12, ROYAL, WHITE)
        + Pennant(CRIMSON, 0.7f).At(0, 2.1f, 0)
        + Extrude(Contour.Polygon((-0.3f, 0), (0.3f, 0), (0, 0.85f)), 0.2f, 0).Painted(COAL).At(0, 0, -0.8f);

    /// <summary>Low and small: at full height its rings stood behind a figure running by the rail and cut it up.</summary>
    private static Solid Target() => (Repeat(3, i => Post(WOOD, 0.07f, 1.5f, 5).Turned(-20, 0, 0).At(0, 0, 0.6f).Turned(0, 120 * i, 0))
        + Repeat(4, i => Post(i == 3 ? GOLD : i == 1 ? WHITE : CRIMSON, 0.85f - 0.22f * i, 0.14f + 0.02f * i, 16))
            .Turned(-62, 0, 0).At(0, 1.45f, -0.2f)).Scaled(0.7f);

    private static Solid Brazier() =>
        Spun(STONE, 8, (0.6f, 0), (0.6f, 0.25f), (0.3f, 0.4f), (0.28f, 1.1f), (0.7f, 1.5f), (0, 1.5f)).Faceted()
        + Spun(WHITE, 10, (0.3f, 1.5f), (0.5f, 1.8f), (0.42f, 2.15f), (0.14f, 2.55f), (0, 2.9f))
            .Painted(point => Color.Lerp(new Color(1.4f, 0.45f, 0.15f), new Color(1.5f, 1.2f, 0.3f), point.Y - 1.6f));

    private static Solid Turret(uint roof) => Shaft(SANDSTONE, 2.6f, 3)
        + Spun(WHITE, 10, (2.6f, -3), (3.3f, -2), (3.3f, 0)) + Spun(roof, 10, (3.8f, -0.2f), (1.6f, 2.4f), (0, 5.6f))
        + Box(0.9f, 2, 0.4f, 0).Painted(0xB89A9E).At(0, -6, -2.5f).Around(3);
}
