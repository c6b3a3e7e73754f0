/*
 * Models a catalogue of blocks from simple solids: small helpers make and place the common pieces,
 * and a function for each richer body or trim joins them. All hands BlockDesign those functions,
 * not finished solids, so a shape is built only when Body or Trim is first read. BlockDesign then
 * lifts and scales both halves alike. Shapes are therefore modelled round the origin, with x along
 * the block, y up and the usual top at 0.15, a height that several helpers have built in.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Paints;

namespace Steplings.Content;

/// <summary>
/// Body and trim are built apart and meet only in their coordinates. Where they share a form they
/// repeat its scale and offset, as the log does with 0.75 and 1.1, so a change to one half must be
/// made to the other.
/// </summary>
internal static class BlockDesigns
{
    private const float MATT = 0.15f;
    private const float POLISHED = 2.2f;

    /// <summary>
    /// Each entry gives the id, the body and then the trim; without Gloss that stays null. Parts
    /// are sized to share the common height: the studded brick is 0.22 high and lowered by 0.04, so
    /// it ends at 0.07, where the studs begin, and they end at 0.15.
    /// </summary>
    public static IReadOnlyList<BlockDesign> All { get; } =
    [
        new("default", () => Brick(0.3f)),
        new("studs", () => Brick(0.22f).Painted(0xDEDEEA).At(0, -0.04f, 0) + Stud().Paired()),
        new("log", Trunk, LogEnds) { Gloss = MATT },
        new("book", BookCover, () => Plain(0.72f, 0.2f, 0.44f).Painted(IVORY) + Sticker(0.36f, 0.2f).Painted(IVORY)),
        new("present", () => Brick(0.26f).At(0, -0.02f, 0), Ribbon),
        new("sweet", Sweet, () => Lying(Disc(0.195f, 0.09f, 8)).Scaled(1, 0.82f, 1.12f)) { Gloss = POLISHED },
        new("domino", () => Brick(0.3f), Pips),
        new("chocolate", Wrapper, Chocolate),
        new("pencil", Pencil, PencilEnds),
        new("ingot", Ingot, () => Flat(Contour.Star(0.12f, 0.055f)).At(0, 0.15f, 0)) { Gloss = POLISHED },
        new("jewel", Jewel, Glints) { Gloss = POLISHED },
        new("star", () => Biscuit(Contour.Star(0.42f, 0.23f)), Smile),
        new("heart", Heart, () => Dot(0.06f).Scaled(1.5f, 1, 0.8f).Turned(0, -40, 0).At(-0.21f, 0, 0.17f)),
        new("doughnut", () => Ring(0.125f).At(0, 0.025f, 0), Dough),
        new("button", Button, Thread),
        new("fish", Fish, FishEye),
        new("car", Car, WheelsAndWindows) { Gloss = POLISHED },
        new("battery", () => Lying(Disc(0.2f, 0.54f, 8)).Scaled(1, 0.75f, 1.1f).At(-0.13f, 0, 0), BatteryTrim),
    ];

    private static Solid Brick(float height) => Box(0.8f, height, 0.45f, 0.05f, steps: 1);

    private static Solid Plain(float width, float height, float depth) => Box(width, height, depth, radius: 0);

    private static Solid Disc(float radius, float height, int sides) => Cylinder(radius, height, bevel: 0, sides);

    /// <summary>Lays something that stands along y down along x.</summary>
    private static Solid Lying(Solid solid) => solid.Turned(0, 0, -90);

    /// <summary>
    /// Lifted by less than its thickness, so that part of it stays sunk in the surface and no gap
    /// shows. The caller still has to raise it to that surface, unlike a Sticker or a Dot, which
    /// carry their height themselves.
    /// </summary>
    private static Solid Flat(Contour outline) => Slab(outline, 0.02f, bevel: 0).At(0, 0.008f, 0);

    private static Solid Sticker(float length, float width) => Plain(length, 0.012f, width).At(0, 0.15f, 0);

    /// <summary>A spot on the top.</summary>
    private static Solid Dot(float radius) => Lathe(Contour.Open((radius, 0.148f), (0, 0.16f)), 8);

    private static Solid Biscuit(Contour outline, float bevel = 0.06f) =>
        Slab(outline, 0.3f, bevel, steps: 1).At(0, 0.15f, 0);

    private static Solid Ring(float thickness) => Torus(0.22f, thickness, 10, 5);

    private static Solid Stud() => Disc(0.13f, 0.08f, 10).At(0.2f, 0.11f, 0)
        .Patterned(point => Color.Hex(point.Y > 0.14f ? WHITE : SHADE));

    private static Solid Smile() => Join(
        Dot(0.04f).At(0.09f, 0, 0.05f).Paired(),
        Lathe(Contour.Open((0.08f, 0.152f), (0, 0.152f)), 5, 180).Turned(0, 180, 0).At(0, 0, -0.03f)).Painted(INK);

    /// <summary>
    /// The trunk is painted upright, then laid down and scaled last, so that 0.75 acts on its
    /// height and 1.1 on its depth: the radius of 0.2 becomes 0.15 and 0.22.
    /// </summary>
    private static Solid Trunk() => Join(
        Lying(Disc(0.2f, 0.8f, 8).Faceted().Patterned(Wedges(8, WHITE, 0xD4D4E0))).Scaled(1, 0.75f, 1.1f),
        Disc(0.07f, 0.24f, 6).Painted(SHADE).Turned(-78, -25, 0).At(0.12f, 0.04f, -0.22f));

    private static Solid LogEnds() => Lying(
        Lathe(Contour.Open((0.165f, 0.403f), (0.1f, 0.403f), (0.06f, 0.403f), (0, 0.403f)), 8)
            .Patterned(point => Color.Hex(point.XZ.Length() is > 0.06f and < 0.1f ? TAN : STRAW)))
        .Scaled(1, 0.75f, 1.1f).Paired();

    private static Solid BookCover() =>
        Repeat(2, i => Plain(0.78f, 0.05f, 0.5f).At(0, 0.25f * i - 0.125f, 0))
        + Lying(Disc(0.15f, 0.78f, 6)).Turned(30, 0, 0).Scaled(1, 1, 0.45f).Painted(SHADE).At(0, 0, 0.23f);

    private static Solid Ribbon() => Join(
        Plain(0.81f, 0.27f, 0.09f).At(0, -0.018f, 0),
        Plain(0.09f, 0.272f, 0.46f).At(0, -0.018f, 0),
        Ellipsoid(0.12f, 0.04f, 0.09f, 6).At(0.11f, 0.125f, 0).Paired().Turned(0, 35, 0)).Painted(IVORY);

    private static Solid Sweet() => Lying(Lathe(
        Contour.Open(
            (0, -0.38f), (0.17f, -0.44f), (0.05f, -0.26f), (0.15f, -0.19f), (0.185f, 0), (0.15f, 0.19f), (0.05f, 0.26f),
            (0.17f, 0.44f), (0, 0.38f)),
        8)).Scaled(1, 0.82f, 1.12f);

    /// <summary>
    /// In the last row i / 2 is a whole-number division: it gives 0, 0, 1, 1 while i % 2 gives 0,
    /// 1, 0, 1, so the four pips stand at x 0.11 and 0.28, z -0.1 and 0.1.
    /// </summary>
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
        Dot(0.13f).Painted(IVORY).At(-0.17f, 0, 0));

    /// <summary>A box whose top is smaller than its bottom by a factor.</summary>
    private static Solid Frustum(float length, float width, float height, float top) =>
        Cone(1, top, height, 0, 4).Turned(0, 45, 0).Scaled(length * 0.707f, 1, width * 0.707f).Faceted();

    private static Solid Pencil() => SixSided(Disc(0.2f, 0.5f, 6).Faceted().Patterned(Wedges(6, WHITE, SHADE)));

    /// <summary>
    /// Built upright, end to end with the shaft, from -0.39 at the pink end to 0.48 at the tip.
    /// SixSided lays y along x and shifts by -0.04, which all but centres the whole, from -0.43 to
    /// 0.44.
    /// </summary>
    private static Solid PencilEnds() => SixSided(Join(
        Cone(0.19f, 0.07f, 0.15f, 0, 6).Painted(STRAW).At(0, 0.325f, 0),
        Cone(0.07f, 0, 0.08f, 0, 6).Painted(INK).At(0, 0.44f, 0),
        Disc(0.205f, 0.06f, 6).Painted(STEEL).At(0, -0.28f, 0),
        Disc(0.18f, 0.08f, 6).Painted(PINK).At(0, -0.35f, 0)));

    private static Solid SixSided(Solid upright) => Lying(upright).Scaled(1, 0.86f, 1.1f).At(-0.04f, 0, 0);

    /// <summary>
    /// Frustum's 0.707 makes up for the turned four-sided cone, whose sides are 1.414 long, so the
    /// lengths given are those of the bottom: 0.84 below and 0.84 * 0.74, about 0.62, on top.
    /// </summary>
    private static Solid Ingot() => Frustum(0.84f, 0.5f, 0.3f, 0.74f)
        .Patterned(point => Color.Hex(point.Y > 0.14f ? WHITE : 0xD4D4E0));

    private static Solid Jewel()
    {
        var cut = Contour.Rectangle(0.82f, 0.52f, 0.14f, steps: 1);
        return Biscuit(cut, bevel: 0.12f).Faceted()
            .Patterned(point => Color.Lerp(Color.Hex(SHADE), Color.White, point.Y * 7 - point.X - point.Z));
    }

    private static Solid Glints() => Repeat(2, i => Flat(Contour.Star(0.14f - 0.06f * i, 0.035f - 0.012f * i, 4))
        .At(0.3f * i - 0.13f, 0.15f, 0.03f - 0.08f * i));

    private static Solid Heart()
    {
        (float X, float Y)[] half =
            [(0.2f, -0.18f), (0.34f, 0), (0.38f, 0.14f), (0.33f, 0.26f), (0.21f, 0.32f), (0.09f, 0.29f)];
        return Biscuit(Contour.Polygon(
            [(0, -0.33f), .. half, (0, 0.19f), .. half.Reverse().Select(point => (-point.X, point.Y))]));
    }

    /// <summary>
    /// Each sprinkle turns on the spot by 70 * i before it moves out, then goes round the ring by
    /// 60 * i, so the six are evenly spaced but point different ways.
    /// </summary>
    private static Solid Dough() => Ring(0.13f).Painted(STRAW).At(0, -0.025f, 0)
        + Repeat(6, i => Frustum(0.1f, 0.035f, 0.03f, 0).Turned(0, 70 * i, 0)
            .At(0, 0.145f, 0.24f).Turned(0, 60 * i, 0));

    private static Solid Button() => Lathe(
            Contour.Open((0, -0.15f), (0.34f, -0.15f), (0.36f, 0.08f), (0.31f, 0.15f), (0.25f, 0.09f), (0, 0.09f)), 12)
        .Patterned(point => Color.Hex(point.XZ.Length() is > 0.25f and < 0.3f ? SHADE : WHITE));

    /// <summary>
    /// The whole is lowered by 0.055 because Dot and Sticker are made for a top at 0.15, while the
    /// button's hollow is at 0.09.
    /// </summary>
    private static Solid Thread() =>
        (Dot(0.05f).Painted(INK).At(0.09f, 0, 0.09f).Around(4)
            + Sticker(0.25f, 0.04f).At(0, 0.012f, 0).Turned(0, 45, 0).Paired())
        .At(0, -0.055f, 0);

    private static Solid Fish() => Biscuit(Contour.Polygon(
        (0.44f, 0), (0.33f, 0.17f), (0.12f, 0.26f), (-0.08f, 0.2f), (-0.22f, 0.07f), (-0.44f, 0.25f), (-0.38f, 0),
        (-0.44f, -0.25f), (-0.22f, -0.07f), (-0.08f, -0.2f), (0.12f, -0.26f), (0.33f, -0.17f)));

    private static Solid FishEye() =>
        Dot(0.075f).At(0.22f, 0, 0.03f) + Dot(0.045f).Painted(INK).At(0.23f, 0.006f, 0.03f);

    private static Solid Car() => Box(0.8f, 0.16f, 0.42f, 0.05f, steps: 1).At(0, -0.04f, 0)
        + Plain(0.34f, 0.025f, 0.3f).At(-0.06f, 0.14f, 0);

    private static Solid WheelsAndWindows() =>
        Frustum(0.48f, 0.38f, 0.1f, 0.72f).Painted(0xDDF6FF).At(-0.06f, 0.08f, 0)
        + Disc(0.09f, 0.48f, 8).Painted(INK).Turned(90, 0, 0).At(0.24f, -0.06f, 0).Paired();

    /// <summary>
    /// The steel end starts at 0.24 - 0.1 = 0.14, just where the body, 0.54 long and shifted by
    /// -0.13, stops.
    /// </summary>
    private static Solid BatteryTrim() => Join(
        Lying(Disc(0.2f, 0.2f, 8).At(0, 0.24f, 0) + Disc(0.09f, 0.08f, 6).At(0, 0.38f, 0))
            .Scaled(1, 0.75f, 1.1f).Painted(STEEL),
        Flat(Contour.Polygon(
            (-0.18f, -0.03f), (0.02f, -0.08f), (0.01f, -0.01f), (0.18f, 0.03f), (-0.02f, 0.08f), (-0.01f, 0.01f)))
            .At(-0.13f, 0.148f, 0));
}
