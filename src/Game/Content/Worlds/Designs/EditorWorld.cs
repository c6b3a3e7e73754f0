/*
 * Supplies the models for the editor; Building also falls back on this design when the current
 * world's name has none. Design passes two decorations and three plain blocks that differ only in
 * color.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Scenery;

namespace Steplings.Content;

/// <summary>A building site in quiet greys, against which a map's own shapes stand out.</summary>
internal static class EditorWorld
{
    private const uint ORANGE = 0xFF8A3D, SLATE = 0x6B7A99;

    public static WorldDesign Design { get; } = new(
        "Editor",
        () => [TrafficCone(), Barrier()],
        () => [Block(0xFFFFFF), Block(0xB9C8E6), Block(0xD5DEEF)]);

    private static Solid TrafficCone() => Box(1.4f, 0.16f, 1.4f, 0.08f, 1).Painted(ORANGE).At(0, 0.08f, 0)
        + Banded(ORANGE, WHITE, 5, 0.56f, 0.14f, 1.9f) + Ball(ORANGE, 0.14f, 0, 1.9f, 0, 8);

    private static Solid Barrier() => Post(SLATE, 0.09f, 1.5f).At(0.7f, 0, 0.12f).Paired()
        + Ball(GOLD, 0.17f, 0.7f, 1.62f, 0.12f, 8).Paired()
        + Repeat(5, i => Box(0.38f, 0.5f, 0.1f, 0).Painted(i % 2 == 0 ? ORANGE : WHITE).At((i - 2) * 0.38f, 1.05f, 0));

    /// <summary>
    /// A box is centred on the origin, so it is lowered by half its depth, 19, to bring its top to
    /// y = 0.
    /// </summary>
    private static Solid Block(uint color) =>
        Box(6, Building.TOWER_DEPTH, 6, 0.5f, 1).Painted(color).At(0, -Building.TOWER_DEPTH / 2, 0);
}
