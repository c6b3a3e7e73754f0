using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>
/// What several hats are made of. A hat's origin is the centre of the head, which is 0.46 in radius and faces +z; its
/// front edge stays above 0.16, clear of the eyes.
/// </summary>
internal static class HatParts
{
    public const int SIDES = 20;

    /// <summary>Just outside the head, and outside anything that a character wears on it.</summary>
    public const float SHELL_RADIUS = 0.51f;

    /// <summary>The height at which a shell ends, and its radius there.</summary>
    public const float RIM_Y = 0.15f, RIM_RADIUS = 0.487f;

    /// <summary>A skullcap.</summary>
    public static Solid Shell => Lathe(
        Contour.Open([(0, RIM_Y), .. Contour.Arc(SHELL_RADIUS, 17.1f, 90, 6).Pairs]), 24);

    /// <summary>A band over the head from ear to ear.</summary>
    public static Solid Headband(float thickness) => Arc(Skeleton.HEAD_RADIUS + thickness, thickness, 0, 180, 14);

    /// <summary>Spins a profile of (radius, height), with its corners rounded.</summary>
    public static Solid Spun(float rounding, params (float X, float Y)[] profile) =>
        Lathe(Contour.Open(profile).Rounded(rounding, 2), SIDES);

    /// <summary>A flat ring round the origin, with enough points across to be bent.</summary>
    public static Solid Brim(float radius) => Lathe(
        Contour.Open(
            (0, -0.025f), (0.42f, -0.025f), ((radius + 0.42f) / 2, -0.025f), (radius - 0.02f, -0.025f), (radius, 0),
            (radius - 0.02f, 0.025f), ((radius + 0.42f) / 2, 0.025f), (0.42f, 0.025f), (0, 0.025f)),
        28);

    /// <summary>Moves something standing on the origin onto a sphere, tipped from its top towards a heading.</summary>
    public static Solid OnSphere(this Solid solid, float radius, float tip, float heading) =>
        solid.At(0, radius, 0).Turned(tip, heading, 0);

    /// <summary>Pushes a hat back on the head, so that the face shows from above.</summary>
    public static Solid PushedBack(this Solid hat, float degrees = 12) => hat.Turned(-degrees, 0, 0);

    /// <summary>A tapering, flowing tube: a horn, a tail, a feather.</summary>
    public static Solid Swept(float radius, float endRadius, params Vector3[] points) =>
        Tube(Polyline.Smooth(points, 3), radius, endRadius, sides: 10);

    /// <summary>A plain star that faces +z, at a fraction of the cost of a plump one.</summary>
    public static Solid StarBadge(float radius) => Extrude(Contour.Star(radius, radius / 2), 0.04f, bevel: 0);

    /// <summary>A round eye that looks along +z.</summary>
    public static Solid Eye(float radius) =>
        Sphere(radius, 10) + Ellipsoid(radius * 0.55f, radius * 0.62f, radius * 0.3f, 8)
            .Painted(Paints.INK).At(0, 0, radius * 0.8f);
}
