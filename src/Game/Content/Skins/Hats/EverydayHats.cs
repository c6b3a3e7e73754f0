/*
 * Models hats as solids put together from HatParts and basic shapes. HatDesign keeps these methods
 * as delegates and may call one several times, for the mesh, the dyed part and the shadow, so a
 * method must give the same shape each time. Where a design names a Dye, the parts in exactly that
 * paint take the wearer's colour, so repainting a part can change what is dyed. The closing tilt
 * moves the finished hat, and the positions before it are for an upright one.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.HatParts;
using static Steplings.Content.Paints;

namespace Steplings.Content;

/// <summary>The hats that gems buy.</summary>
internal static class EverydayHats
{
    /// <summary>
    /// The front panel is the quarter where z exceeds the distance to either side: (x 0.1, z 0.4)
    /// is white, (x 0.4, z 0.1) is cherry. The star is first laid on its back, so that OnSphere
    /// leaves it facing outwards.
    /// </summary>
    public static Solid Cap() => Join(
        Shell.Patterned(point => Color.Hex(point.Z > MathF.Abs(point.X) ? WHITE : CHERRY)),
        Ellipsoid(0.38f, 0.035f, 0.42f, 18).Painted(CHERRY).Turned(4, 0, 0).At(0, 0.18f, 0.4f),
        Sphere(0.055f, 8).Painted(CHERRY).At(0, 0.52f, 0),
        StarBadge(0.11f).Painted(GOLD).Turned(-90, 0, 0).OnSphere(SHELL_RADIUS, 50, 0)).PushedBack(14);

    /// <summary>
    /// Each band starts at the radius where the one below ends, 0.3 to 0.244, then 0.244 to 0.188,
    /// so the steps of 0.056 must stay equal.
    /// </summary>
    public static Solid Party() => Join(
        Repeat(5, i => Cone(0.3f - 0.056f * i, 0.244f - 0.056f * i, 0.14f, 0, SIDES)
            .Painted(InTurn(i, VIOLET, LEMON, AQUA, PINK)).At(0, 0.44f + 0.14f * i, 0)),
        Sphere(0.075f, 8).At(0.29f, 0.39f, 0).Around(12),
        Sphere(0.1f, 10).Painted(CHERRY).At(0, 1.1f, 0)).Turned(-6, 0, 14);

    /// <summary>
    /// The 22 ribs of the cuff stand about 0.136 apart and are 0.15 thick, so they close into a
    /// ring.
    /// </summary>
    public static Solid Beanie() => Join(
        Shell.Scaled(1, 1.22f, 1).Patterned(point => Color.Hex(point.Y is > 0.42f and < 0.5f ? IVORY : TEAL)),
        Capsule(0.075f, 0.22f, 6).Painted(IVORY).At(0.475f, 0.21f, 0).Around(22),
        Sphere(0.12f, 8).Painted(IVORY).At(0, 0.74f, 0),
        Sphere(0.085f, 8).Painted(IVORY).At(0.085f, 0.72f, 0).Around(6)).PushedBack(16);

    /// <summary>
    /// The brim curls up with the square of x: nothing at the front, about 0.08 at the sides.
    /// </summary>
    public static Solid TopHat() => Join(
        Brim(0.6f).Warped(point => point with { Y = point.Y + 0.22f * point.X * point.X })
            .Painted(CHARCOAL).At(0, 0.29f, 0),
        Cone(0.37f, 0.42f, 0.62f, 0.04f, SIDES).Painted(CHARCOAL).At(0, 0.6f, 0),
        Cone(0.39f, 0.402f, 0.16f, 0.015f, SIDES).Painted(CHERRY).At(0, 0.42f, 0),
        Extrude(Contour.Rectangle(0.2f, 0.2f, 0.04f, 2), 0.04f, 0.01f, [Contour.Rectangle(0.1f, 0.1f)])
            .Painted(GOLD).At(0, 0.42f, 0.4f)).Turned(-8, 0, -7);

    /// <summary>
    /// The cherry edge is joined to the brim before the warp, so both bend alike, by about 0.22 at
    /// x = 0.68. The crown's profile drops from 0.72 to 0.63 at the axis, which dents its top.
    /// </summary>
    public static Solid Cowboy() => Join(
        (Brim(0.68f).Painted(TAN) + Torus(0.67f, 0.04f, 28, 5).Painted(CHERRY))
            .Warped(point => point with { Y = point.Y + 0.7f * MathF.Pow(MathF.Abs(point.X), 3) }).At(0, 0.25f, 0),
        Spun(0.07f, (0, 0.25f), (0.43f, 0.25f), (0.34f, 0.72f), (0.17f, 0.72f), (0.08f, 0.63f), (0, 0.63f))
            .Painted(TAN),
        Cone(0.445f, 0.412f, 0.17f, 0.015f, SIDES).Painted(CHERRY).At(0, 0.35f, 0),
        StarBadge(0.12f).Painted(GOLD).Turned(-10, 0, 0).At(0, 0.42f, 0.44f)).PushedBack();

    /// <summary>
    /// The middle ball fills the hole that the ring of seven leaves.
    /// </summary>
    public static Solid Chef() => Join(
        Cone(0.42f, 0.39f, 0.36f, 0.03f, SIDES).At(0, 0.41f, 0),
        Cylinder(0.432f, 0.08f, 0.02f, SIDES).Painted(CHERRY).At(0, 0.27f, 0),
        Sphere(0.24f, 12).At(0.29f, 0.72f, 0).Around(7),
        Sphere(0.3f, 12).At(0, 0.78f, 0)).PushedBack(10);

    /// <summary>
    /// An ear cup is built facing up; OnSphere then lays it on its side, which turns up into
    /// outwards.
    /// </summary>
    public static Solid Headphones() => Join(
        Headband(0.045f).Painted(CHARCOAL).Scaled(1, 1, 1.5f),
        Arc(0.52f, 0.07f, 58, 122, 6).Painted(PINK).Scaled(1, 1, 1.4f),
        Join(
            Torus(0.16f, 0.075f, 16).Painted(CHARCOAL),
            Dome(0.22f).Scaled(1, 0.6f, 1).Painted(PINK).At(0, 0.04f, 0),
            Cylinder(0.1f, 0.04f, 0.015f, 12).At(0, 0.165f, 0)).OnSphere(0.47f, 90, 90).Paired());

    /// <summary>
    /// The outer ridges have the smaller radius because the shell is narrower at x = 0.19 than in
    /// the middle. They share its stretch of 1.12 to stay on its surface.
    /// </summary>
    public static Solid HardHat() => Join(
        Shell.Scaled(1, 1.12f, 1).Painted(GOLD),
        Brim(0.55f).Scaled(1, 1.2f, 1.13f).Painted(GOLD).At(0, 0.19f, 0.06f),
        Repeat(3, i => Arc(i == 1 ? 0.5f : 0.46f, 0.045f, 25, 155).Scaled(1, 1.12f, 1.4f).Turned(0, 90, 0)
            .At(0.19f * (i - 1), 0, 0)),
        Join(Cylinder(0.125f, 0.14f).Painted(CHARCOAL), Dome(0.095f).Scaled(1, 0.5f, 1).At(0, 0.07f, 0))
            .Turned(85, 0, 0).At(0, 0.37f, 0.47f)).PushedBack();
}
