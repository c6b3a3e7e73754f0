using static Halvorn.Engine.Solids;
using static Steplings.Content.Paints;

namespace Steplings.Content;

internal static class BlockDesigns
{
    private const float Matt = 0.15f;
    private const float Polished = 2.2f;
    private const uint Shade = 0xC4C4D4;

    public static IReadOnlyList<BlockDesign> All { get; } =
    [
        new("default", () => Brick(0.3f)),
        new("studs", () => Brick(0.22f).At(0, -0.04f, 0) + Disc(0.125f, 0.08f, 8).At(0.2f, 0.11f, 0).Paired()),
        new("log", () => Lying(Disc(0.2f, 0.8f, 8)).Scaled(1, 0.75f, 1.1f).Faceted(), LogEnds) { Gloss = Matt },
        new("book", BookCover, () => Plain(0.72f, 0.2f, 0.44f).Painted(Ivory) + Sticker(0.36f, 0.2f).Painted(Ivory)),
        new("present", () => Brick(0.26f).At(0, -0.02f, 0), Ribbon),
        new("sweet", Sweet, () => Lying(Disc(0.195f, 0.09f, 8)).Scaled(1, 0.82f, 1.12f)) { Gloss = Polished },
        new("domino", () => Brick(0.3f), Pips),
        new("chocolate", Wrapper, Chocolate),
        new("cushion", Cushion, () => Bead(0.06f).At(0.39f, 0, 0.26f).Paired().Around(2) + Dot(0.06f)) { Gloss = Matt },
        new("ingot", Ingot, () => Flat(Contour.Star(0.12f, 0.055f)).At(0, 0.15f, 0)) { Gloss = Polished },
        new("jewel", Jewel) { Gloss = Polished },
        new("star", () => Biscuit(Contour.Star(0.42f, 0.23f))),
        new("heart", Heart),
        new("doughnut", () => Ring(0.125f).At(0, 0.025f, 0), Dough),
        new("macaron", Macaron, () => Disc(0.31f, 0.09f, 10).Painted(Ivory)),
        new("fish", Fish, () => Dot(0.07f).At(0.22f, 0, 0.03f) + Dot(0.04f).Painted(Ink).At(0.23f, 0.006f, 0.03f)),
        new("car", Car, WheelsAndWindows) { Gloss = Polished },
        new("battery", () => Lying(Disc(0.2f, 0.54f, 8)).Scaled(1, 0.75f, 1.1f).At(-0.13f, 0, 0), BatteryTrim),
    ];

    private static Solid Brick(float height) => Box(0.8f, height, 0.45f, 0.05f, steps: 1);

    private static Solid Plain(float width, float height, float depth) => Box(width, height, depth, radius: 0);

    private static Solid Disc(float radius, float height, int sides) => Cylinder(radius, height, bevel: 0, sides);

    private static Solid Bead(float radius) => Sphere(radius, 4);

    /// <summary>Lays something that stands along y down along x.</summary>
    private static Solid Lying(Solid solid) => solid.Turned(0, 0, -90);

    private static Solid Flat(Contour outline) => Slab(outline, 0.02f, bevel: 0).At(0, 0.008f, 0);

    private static Solid Sticker(float length, float width) => Plain(length, 0.012f, width).At(0, 0.15f, 0);

    /// <summary>A spot on the top.</summary>
    private static Solid Dot(float radius) => Lathe(Contour.Open((radius, 0.148f), (0, 0.16f)), 8);

    private static Solid Biscuit(Contour outline) => Slab(outline, 0.3f, 0.06f, steps: 1).At(0, 0.15f, 0);

    private static Solid Ring(float thickness) => Torus(0.22f, thickness, 10, 5);

    private static Solid LogEnds() => Lying(
        Lathe(Contour.Open((0.165f, 0.403f), (0.1f, 0.403f), (0.06f, 0.403f), (0, 0.403f)), 8)
            .Patterned(point => Color.Hex(point.XZ.Length() is > 0.06f and < 0.1f ? Tan : Straw)))
        .Scaled(1, 0.75f, 1.1f).Paired();

    private static Solid BookCover() =>
        Repeat(2, i => Plain(0.78f, 0.05f, 0.5f).At(0, 0.25f * i - 0.125f, 0))
        + Lying(Disc(0.15f, 0.78f, 6)).Turned(30, 0, 0).Scaled(1, 1, 0.45f).Painted(Shade).At(0, 0, 0.23f);

    private static Solid Ribbon() => Join(
        Plain(0.81f, 0.27f, 0.09f).At(0, -0.018f, 0),
        Plain(0.09f, 0.272f, 0.46f).At(0, -0.018f, 0),
        Ellipsoid(0.12f, 0.04f, 0.09f, 6).At(0.11f, 0.125f, 0).Paired().Turned(0, 35, 0)).Painted(Ivory);

    private static Solid Sweet() => Lying(Lathe(
        Contour.Open(
            (0, -0.38f), (0.17f, -0.44f), (0.05f, -0.26f), (0.15f, -0.19f), (0.185f, 0), (0.15f, 0.19f), (0.05f, 0.26f),
            (0.17f, 0.44f), (0, 0.38f)),
        8)).Scaled(1, 0.82f, 1.12f);

    private static Solid Pips() => Join(
        Sticker(0.025f, 0.34f),
        Repeat(3, i => Dot(0.048f).At(-0.1f - 0.095f * i, 0, 0.105f * (i - 1))),
        Repeat(4, i => Dot(0.048f).At(0.11f + i / 2 * 0.17f, 0, i % 2 * 0.2f - 0.1f)));

    private static Solid Wrapper() => Box(0.54f, 0.3f, 0.46f, 0.04f, steps: 1).At(-0.15f, 0, 0);

    private static Solid Chocolate() => Join(
        Plain(0.07f, 0.31f, 0.47f).At(0.12f, 0, 0),
        Plain(0.3f, 0.14f, 0.42f).Painted(0x63361F).At(0.28f, -0.04f, 0),
        Repeat(4, i => Frustum(0.13f, 0.2f, 0.08f, 0.7f).Painted(0x8A4F2C)
            .At(0.225f + i / 2 * 0.135f, 0.07f, i % 2 * 0.21f - 0.105f)),
        Dot(0.13f).Painted(Ivory).At(-0.17f, 0, 0));

    /// <summary>A box whose top is smaller than its bottom by a factor.</summary>
    private static Solid Frustum(float length, float width, float height, float top) =>
        Cone(1, top, height, 0, 4).Turned(0, 45, 0).Scaled(length * 0.707f, 1, width * 0.707f).Faceted();

    /// <summary>A ball whose outline is pulled out into four corners.</summary>
    private static Solid Cushion() => Lathe(Contour.Arc(1, -90, 90, 4), 16).Warped(point =>
    {
        float corner = 1 + 1.6f * point.X * point.X * point.Z * point.Z;
        return point * new Vector3(0.38f * corner, 0.15f, 0.25f * corner);
    });

    private static Solid Ingot() => Frustum(0.84f, 0.5f, 0.3f, 0.74f);

    private static Solid Jewel() =>
        Lathe(Contour.Open((0, -0.15f), (0.5f, -0.15f), (1, 0.02f), (0.62f, 0.15f), (0, 0.15f)), 8)
            .Patterned(Wedges(8, White, 0xD8D8E8)).Turned(0, 22.5f, 0).Scaled(0.46f, 1, 0.28f).Faceted();

    private static Solid Heart()
    {
        (float X, float Y)[] half = [(0.2f, -0.17f), (0.35f, 0.02f), (0.37f, 0.17f), (0.28f, 0.29f), (0.12f, 0.3f)];
        return Biscuit(Contour.Polygon(
            [(0, -0.33f), .. half, (0, 0.19f), .. half.Reverse().Select(point => (-point.X, point.Y))]));
    }

    private static Solid Dough() => Ring(0.13f).Painted(Straw).At(0, -0.025f, 0)
        + Repeat(6, i => Frustum(0.1f, 0.035f, 0.03f, 0).Turned(0, 70 * i, 0).At(0, 0.145f, 0.24f).Turned(0, 60 * i, 0));

    private static Solid Macaron()
    {
        var shell = Lathe(Contour.Open((0, 0.035f), (0.35f, 0.035f), (0.32f, 0.11f), (0.2f, 0.145f), (0, 0.15f)), 10);
        return shell + shell.Scaled(1, -1, 1);
    }

    private static Solid Fish() => Biscuit(Contour.Polygon(
        (0.44f, 0), (0.33f, 0.17f), (0.12f, 0.26f), (-0.08f, 0.2f), (-0.22f, 0.07f), (-0.44f, 0.25f), (-0.38f, 0),
        (-0.44f, -0.25f), (-0.22f, -0.07f), (-0.08f, -0.2f), (0.12f, -0.26f), (0.33f, -0.17f)));

    private static Solid Car() => Box(0.8f, 0.16f, 0.42f, 0.05f, steps: 1).At(0, -0.04f, 0)
        + Plain(0.34f, 0.025f, 0.3f).At(-0.06f, 0.14f, 0);

    private static Solid WheelsAndWindows() =>
        Frustum(0.48f, 0.38f, 0.1f, 0.72f).Painted(0xDDF6FF).At(-0.06f, 0.08f, 0)
        + Disc(0.09f, 0.48f, 8).Painted(Ink).Turned(90, 0, 0).At(0.24f, -0.06f, 0).Paired();

    private static Solid BatteryTrim() => Join(
        Lying(Disc(0.2f, 0.2f, 8).At(0, 0.24f, 0) + Disc(0.09f, 0.08f, 6).At(0, 0.38f, 0))
            .Scaled(1, 0.75f, 1.1f).Painted(Steel),
        Flat(Contour.Polygon((-0.18f, -0.03f), (0.02f, -0.08f), (0.01f, -0.01f), (0.18f, 0.03f), (-0.02f, 0.08f), (-0.01f, 0.01f)))
            .At(-0.13f, 0.148f, 0));
}
