using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Pieces that several worlds are made of. Unless they say otherwise, they stand on y = 0.</summary>
internal static class Scenery
{
    public const uint WHITE = 0xFFFFFF, WOOD = 0xA9714B, GOLD = 0xFFC629, COAL = 0x2E3354;

    /// <summary>Spins a profile of (radius, height) that runs from the bottom to the top.</summary>
    public static Solid Spun(uint color, int sides, params (float Radius, float Height)[] profile) =>
        Lathe(Contour.Open(profile), sides).Painted(color);

    public static Solid Ball(uint color, float radius, float x, float y, float z, int sides = 10) =>
        Sphere(radius, sides).Painted(color).At(x, y, z);

    public static Solid Post(uint color, float radius, float height, int sides = 8) =>
        Spun(color, sides, (radius, 0), (radius, height), (0, height));

    public static Solid Disc(float radius, int sides) => Spun(WHITE, sides, (radius, 0), (0, 0));

    /// <summary>The low round bed in which a decoration stands.</summary>
    public static Solid Bed(uint color, float radius = 1) =>
        Spun(color, 14, (radius, 0), (radius * 0.93f, 0.11f), (radius * 0.7f, 0.18f), (0, 0.2f));

    /// <summary>A tapering column in bands of two colours.</summary>
    public static Solid Banded(uint first, uint second, int bands, float bottomRadius, float topRadius, float height) =>
        Repeat(bands, i => Spun(
            i % 2 == 0 ? first : second,
            10,
            (float.Lerp(bottomRadius, topRadius, (float)i / bands), height * i / bands),
            (float.Lerp(bottomRadius, topRadius, (i + 1f) / bands), height * (i + 1) / bands)));

    /// <summary>Paints a solid in upright wedges round the y axis, taking the colours in turn.</summary>
    public static Solid InWedges(this Solid solid, int count, params uint[] colors) => solid.Patterned(point =>
        Color.Hex(colors[(int)((MathF.Atan2(point.X, point.Z) / MathF.Tau + 0.5f) * count) % colors.Length]));

    public static Solid Crystal(uint color, float radius, float height) =>
        Spun(color, 6, (radius * 0.7f, 0), (radius, height * 0.72f), (0, height)).Faceted();

    /// <summary>A tall crystal with three smaller ones leaning away from it.</summary>
    public static Solid Crystals(uint color, uint lesser) => Crystal(color, 0.42f, 2.5f).Turned(0, 0, 5)
        + Repeat(3, i => Crystal(lesser, 0.27f, 1.5f - 0.2f * i).Turned(26, 0, 0).At(0, 0, 0.3f).Turned(0, 130 * i, 0));

    public static Solid Mushroom(uint cap, uint spots) =>
        Spun(0xFFF4DC, 10, (0.4f, 0), (0.36f, 0.4f), (0.26f, 1.1f))
        + (Dome(0.95f, 14).Painted(cap) + Spot(spots, 0) + Spot(spots, 52).Around(5)).Scaled(1, 0.8f, 1).At(0, 1, 0);

    /// <summary>A pole with a pennant that flies towards +x.</summary>
    public static Solid Pennant(uint color, float height) => Post(WHITE, 0.04f, height, 5)
        + Extrude(Contour.Polygon((0, 0), (0.62f, -0.2f), (0, -0.42f)), 0.05f, 0).Painted(color).At(0, height, 0);

    /// <summary>The shaft of a tower, from its shoulder down into the haze.</summary>
    public static Solid Shaft(uint color, float radius, float footRadius, int sides = 10) =>
        Spun(color, sides, (footRadius, -Building.TOWER_DEPTH), (radius, 0));

    /// <summary>A cushion that overhangs a tower's shoulder: turf, icing or snow.</summary>
    public static Solid Cap(uint color, float radius) =>
        Spun(color, 10, (radius, -1.3f), (radius + 0.1f, -0.4f), (radius - 0.6f, 0.25f), (0, 0.4f));

    private static Solid Spot(uint color, float tilt) =>
        Spun(color, 8, (0.2f, 0.925f), (0, 0.98f)).Turned(tilt, 0, 0);
}
