/*
 * Assembles the meadow's decorations and cliff towers from primitives, for Design to pass to
 * WorldDesign as functions that build on demand. Small builders are reused in other colors and
 * sizes, such as Flower and Poplar, and Grove tops two of the three cliffs. The front of a model
 * is towards negative z, where the windmill has its door and sails.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>Orchards and flowers under a blue sky, above turf-topped cliffs.</summary>
internal static class MeadowWorld
{
    private const uint GRASS = 0x7FD957, LEAF = 0x3FBF5A, YOUNG_LEAF = 0x6FDB63, RED = 0xFF5A5A, EARTH = 0xFFD9A0;

    public static WorldDesign Design { get; } = new(
        "Meadow",
        () => [AppleTree(), Toadstools(), Flowers(), Windmill(), Poplars()],
        () => [Cliff() + Grove(), Cliff() + Cottage(), Cliff() + Grove().Turned(0, 140, 0).Scaled(0.8f)]);

    /// <summary>
    /// The apples sit 0.76 from the axis, level with the centre of the upper crown, whose radius is
    /// 0.74, so about half of each sticks out. If the crown is resized alone, they sink in or
    /// float.
    /// </summary>
    private static Solid AppleTree() => Bed(GRASS, 0.8f) + Spun(WOOD, 8, (0.34f, 0), (0.2f, 0.5f), (0.17f, 1.6f))
        + Ball(LEAF, 0.56f, 0, 1.7f, 0.46f, 8).Around(4) + Ball(YOUNG_LEAF, 0.74f, 0, 2.25f, 0)
        + Ball(RED, 0.15f, 0.49f, 2.25f, 0.58f, 6).Around(4);

    private static Solid Toadstools() => Bed(GRASS) + Mushroom(RED, WHITE).At(-0.1f, 0.1f, 0.08f)
        + Mushroom(0xFFA63D, WHITE).Scaled(0.42f).Turned(0, 0, -8).At(0.42f, 0.1f, -0.46f);

    private static Solid Flowers() => Bed(GRASS) + Flower(WHITE, 2).At(0, 0, 0.3f)
        + Flower(0xFF8FC7, 1.5f).Scaled(0.8f).At(-0.5f, 0, -0.3f)
        + Flower(0xB58CFF, 1.2f).Scaled(0.75f).At(0.52f, 0, -0.3f);

    private static Solid Flower(uint petals, float height) => Post(LEAF, 0.06f, height, 5)
        + Ellipsoid(0.26f, 0.05f, 0.12f, 5).Painted(LEAF).Turned(0, 0, 30).At(0.22f, height * 0.4f, 0).Paired()
        + (Disc(0.19f, 8).Scaled(1, 1, 1.4f).Turned(-12, 0, 0).At(0, 0.05f, 0.36f).Around(6).Painted(petals)
            + Dome(0.2f, 8).Painted(GOLD))
            .Turned(-25, 0, 0).At(0, height + 0.05f, 0);

    private static Solid Windmill()
    {
        // The sail is laid flat because Around copies it about the upright axis. The wheel is then
        // spun by 35 degrees in its own plane, and only after that stood up by 78; the other order
        // would swing it away from the front.
        var sail = Box(0.3f, 0.04f, 0.72f, 0).Painted(WHITE).At(0.1f, 0, 0.58f) + Box(0.07f, 0.08f, 0.9f, 0)
            .Painted(WOOD).At(-0.05f, 0, 0.45f);
        return Bed(GRASS) + Spun(0xFFE9C2, 10, (0.66f, 0), (0.46f, 1.8f))
            + Spun(RED, 10, (0, 1.8f), (0.62f, 1.8f), (0.42f, 2.25f), (0, 2.6f))
            + Box(0.34f, 0.6f, 0.2f, 0.1f, 1).Painted(WOOD).At(0, 0.42f, -0.56f)
            + (sail.Around(4) + Sphere(0.13f, 6).Painted(GOLD)).Turned(0, 35, 0).Turned(-78, 0, 0).At(0, 1.85f, -0.58f);
    }

    private static Solid Poplars() => Bed(GRASS) + Poplar(LEAF).At(-0.3f, 0, 0.2f)
        + Poplar(0x9BE04F).Scaled(0.68f).At(0.48f, 0, -0.3f);

    private static Solid Poplar(uint color) => Post(WOOD, 0.13f, 0.8f)
        + Spun(color, 10, (0, 0.6f), (0.45f, 0.75f), (0.62f, 1.3f), (0.5f, 2), (0.25f, 2.6f), (0, 2.85f));

    private static Solid Cliff() => Shaft(EARTH, 3.3f, 2.6f, 8).Faceted() + Cap(GRASS, 3.7f);

    /// <summary>
    /// The low ball reaches 0.1 below the top of the cliff, so it needs no trunk.
    /// </summary>
    private static Solid Grove() =>
        Ball(LEAF, 1.5f, -0.9f, 2.2f, 0.7f, 8) + Post(WOOD, 0.3f, 1.5f, 4).At(-0.9f, 0, 0.7f)
        + Ball(YOUNG_LEAF, 1, 1.4f, 0.9f, -0.8f, 7);

    private static Solid Cottage() => (Post(0xFFF4DC, 1.7f, 2, 4) + Spun(RED, 4, (0, 2), (2.2f, 2), (0, 3.7f)))
        .Faceted().Turned(0, 25, 0);
}
