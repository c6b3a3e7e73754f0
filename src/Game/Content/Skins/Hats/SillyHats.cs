/*
 * Models hats as solids for HatDesign, which calls a method when one of its meshes is first
 * needed. Small parts are made round the origin, painted, and then carried into place by At,
 * Turned or OnSphere, with Around, Paired and Repeat making the copies. A paint that is also the
 * design's Dye marks the part for the wearer's colour, as cherry does on the toadstool and the
 * jester's hat and leaf on the frog; the other designs here have none.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.HatParts;
using static Steplings.Content.Paints;

namespace Steplings.Content;

/// <summary>The hats that are given as gifts.</summary>
internal static class SillyHats
{
    /// <summary>
    /// The nest's rings all tilt by 5 degrees, but towards headings 120 degrees apart, so they look
    /// woven rather than stacked.
    /// </summary>
    public static Solid Duckling() => Join(
        Repeat(3, i => Torus(0.3f + 0.025f * i, 0.055f, 14, 6).Painted(InTurn(i, TAN, STRAW))
            .Turned(5, 120 * i, 0).At(0, 0.39f + 0.05f * i, 0)),
        Join(
            Ellipsoid(0.28f, 0.22f, 0.33f).At(0, 0.6f, -0.02f),
            Sphere(0.2f).At(0, 0.9f, 0.13f),
            Swept(0.12f, 0.03f, new(0, 0.62f, -0.22f), new(0, 0.7f, -0.36f), new(0, 0.8f, -0.41f))).Painted(LEMON),
        Ellipsoid(0.06f, 0.12f, 0.19f, 10).Painted(GOLD).Turned(15, 0, 0).At(0.26f, 0.65f, -0.03f).Paired(),
        Ellipsoid(0.11f, 0.045f, 0.12f, 10).Painted(ORANGE).At(0, 0.86f, 0.33f),
        Sphere(0.033f, 8).Painted(INK).At(0.095f, 0.95f, 0.285f).Paired());

    /// <summary>
    /// A blade is pitched by 24 degrees about its own length while still at the origin, then moved
    /// out and swung round. Four colours over eight wedges show each twice.
    /// </summary>
    public static Solid Propeller() => Join(
        Shell.Patterned(Wedges(8, CHERRY, LEMON, 0x2F9BFF, LEAF)),
        Ellipsoid(0.33f, 0.03f, 0.3f, 16).Painted(0x2F9BFF).At(0, 0.17f, 0.42f),
        Rod(new(0, 0.5f, 0), new(0, 0.72f, 0), 0.03f).Painted(STEEL),
        Repeat(3, i => Ellipsoid(0.23f, 0.02f, 0.09f, 10).Painted(InTurn(i, CHERRY, LEMON, AQUA)).Turned(24, 0, 0)
            .At(0.24f, 0.73f, 0).Turned(0, 120 * i + 20, 0)),
        Sphere(0.06f, 8).Painted(ORANGE).At(0, 0.74f, 0)).PushedBack();

    /// <summary>
    /// The ears are joined one by one instead of paired, since only one of them droops.
    /// </summary>
    public static Solid Bunny()
    {
        // Raised by 0.36 against a half height of 0.42, so the root sits just below height 0.
        var ear = Join(Long(0.14f, 0.42f, 0.07f), Long(0.08f, 0.31f, 0.04f).Painted(PINK).At(0, 0, 0.045f))
            .At(0, 0.36f, 0);
        // The bend grows with the cube of the height above the root: under 0.01 at 0.2, but 0.26
        // at the tip, 0.78. Raise the ear first and the root would bend away too.
        var drooping = ear.Warped(point => point with { X = point.X - 0.55f * point.Y * point.Y * point.Y });
        // The drooping ear leans towards -x, the way it is bent, so it falls outwards.
        return Headband(0.035f).Painted(PINK) + ear.At(0, 0.46f, 0).Turned(0, 0, -17)
            + drooping.At(0, 0.46f, 0).Turned(0, 0, 17);

        static Solid Long(float x, float y, float z) => Ellipsoid(x, y, z, 16);
    }

    /// <summary>
    /// The lower five spots are offset by 36 degrees, half of their spacing of 72, to fall between
    /// the upper five. The cap is flattened after they are joined to it, so they stay on its
    /// surface.
    /// </summary>
    public static Solid Toadstool() => Join(
        Torus(0.47f, 0.09f, 16, 6).Painted(IVORY).At(0, 0.22f, 0),
        Join(
            Dome(0.68f, 20).Painted(CHERRY),
            Torus(0.63f, 0.06f, 20, 6).Painted(CHERRY),
            Spot(0.17f).OnSphere(0.665f, 0, 0),
            Spot(0.14f).OnSphere(0.665f, 42, 0).Around(5),
            Spot(0.1f).OnSphere(0.67f, 70, 36).Around(5)).Scaled(0.94f, 0.74f, 0.94f).At(0, 0.28f, 0)).PushedBack(14);

    /// <summary>
    /// Five bands, each starting at the radius where the last ended, begin and end with orange. The
    /// lowest dips slightly into the base, leaving no gap.
    /// </summary>
    public static Solid TrafficCone() => Join(
        Box(0.84f, 0.08f, 0.84f, 0.04f).Painted(ORANGE).At(0, 0.33f, 0),
        Repeat(5, i => Cone(0.35f - 0.055f * i, 0.295f - 0.055f * i, 0.15f, 0, SIDES)
            .Painted(InTurn(i, ORANGE, WHITE)).At(0, 0.44f + 0.15f * i, 0)),
        Torus(0.055f, 0.025f, 12, 6).Painted(ORANGE).At(0, 1.115f, 0)).Turned(-10, 20, -10);

    /// <summary>
    /// The white and pupil of an eye sit 0.075 in front of the green ball, and so bulge out of it
    /// and leave a lid behind.
    /// </summary>
    public static Solid Frog() => Join(
        Shell.Painted(LEAF),
        Spun(0.02f, (0, 0.17f), (0.45f, 0.17f), (0.62f, 0.09f), (0.64f, 0.13f), (0.48f, 0.25f), (0, 0.25f))
            .Painted(LEAF),
        Join(Sphere(0.17f, 12).Painted(LEAF), Eye(0.125f).At(0, 0.01f, 0.075f)).At(0.22f, 0.53f, 0.14f).Paired(),
        Face.Wrapped(Arc(0.2f, 0.016f, 230, 310, 6, 6).At(0, 0.5f, 0.05f)).Painted(INK),
        Spot(0.06f).Painted(PINK).OnSphere(SHELL_RADIUS, 53, 38).Paired()).PushedBack(18);

    /// <summary>
    /// The drips cycle through three lengths, 0.12, 0.165 and 0.21. Sprinkles are set round the
    /// origin and then raised to the scoop; 360 / 14f must stay a float division, as whole numbers
    /// would give 25 and leave a wider gap at the end. The cone stands upside down, and swapping
    /// the two colours on every other band makes its checks.
    /// </summary>
    public static Solid IceCream() => Join(
        Ellipsoid(0.36f, 0.28f, 0.36f).Painted(PINK).At(0, 0.47f, 0),
        Repeat(9, i => Ellipsoid(0.12f, 0.08f, 0.12f + i % 3 * 0.045f, 8).Painted(PINK).OnSphere(0.47f, 43, 40 * i)),
        Repeat(14, i => Capsule(0.017f, 0.1f, 6).Painted(InTurn(i, WHITE, AQUA, LEMON)).Turned(90, 70 * i, 0)
            .OnSphere(0.33f, 55 + i % 2 * 22, 360 / 14f * i).At(0, 0.46f, 0)),
        Join(
            Repeat(5, i => Cone(0.24f - 0.045f * i, 0.195f - 0.045f * i, 0.12f, 0, 12).At(0, 0.12f * i, 0)
                .Patterned(Wedges(12, i % 2 == 0 ? [STRAW, 0xE2A955] : [0xE2A955, STRAW]))),
            Torus(0.24f, 0.04f, 16, 6).Painted(STRAW).At(0, -0.04f, 0)).Turned(0, 0, -16).At(0.05f, 0.73f, 0));

    /// <summary>
    /// The flower is made lying flat, so that Around can ring its petals, then tipped forward by 50
    /// degrees and set on the end of the stem.
    /// </summary>
    public static Solid Daisy() => Join(
        Cone(0.2f, 0.26f, 0.26f).Painted(0xE0774A).At(0, 0.54f, 0),
        Cylinder(0.3f, 0.1f).Painted(0xF08C5C).At(0, 0.68f, 0),
        Cylinder(0.24f, 0.02f, 0).Painted(LEATHER).At(0, 0.73f, 0),
        Swept(0.03f, 0.025f, new(0, 0.72f, 0), new(-0.03f, 0.9f, 0), new(0.02f, 1.12f, 0)).Painted(LEAF),
        Ellipsoid(0.14f, 0.05f, 0.07f, 8).Painted(LEAF).Turned(0, 0, 25).At(0.13f, 0.83f, 0).Paired(),
        Join(
            Ellipsoid(0.07f, 0.03f, 0.13f, 8).At(0, 0, 0.18f).Around(9),
            Ellipsoid(0.11f, 0.07f, 0.11f, 10).Painted(GOLD)).Turned(50, 0, 0).At(0.02f, 1.15f, 0.03f));

    /// <summary>
    /// Each tail is modelled pointing forward with its bell, then turned to 72, 180 or 288 degrees:
    /// one to either side and one behind, leaving the face free.
    /// </summary>
    public static Solid Jester() => Join(
        Shell.Patterned(Wedges(2, VIOLET, CHERRY)),
        Torus(RIM_RADIUS, 0.065f, 24).Painted(GOLD).At(0, 0.19f, 0),
        Repeat(3, i => Join(
            Swept(0.22f, 0.035f, new(0, 0.36f, 0.14f), new(0, 0.66f, 0.36f), new(0, 0.72f, 0.64f), new(0, 0.54f, 0.8f))
                .Painted(InTurn(i, VIOLET, LEAF, CHERRY)),
            Sphere(0.08f, 8).Painted(GOLD).At(0, 0.46f, 0.82f)).Turned(0, 72 + 108 * i, 0))).PushedBack();

    /// <summary>
    /// A disc lying flat, facing up, so that OnSphere lays it against the surface. It is unpainted,
    /// for the caller to colour.
    /// </summary>
    private static Solid Spot(float radius) => Ellipsoid(radius, 0.03f, radius, 8);
}
