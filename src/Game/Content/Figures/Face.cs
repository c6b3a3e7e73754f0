using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Features made round the centre of the plain head, for <see cref="Physique.OnHead"/>.</summary>
internal static class Face
{
    public const uint INK = 0x232746;

    public static Solid Eyes { get; } = Join(
        Wrapped(Lens(0.102f, 0.122f, 0.022f, 16).At(0.165f, 0, 0)),
        Wrapped(Lens(0.076f, 0.096f, 0.022f, 14).Painted(INK).At(0.155f, 0, 0.012f)),
        Wrapped(Ellipsoid(0.028f, 0.031f, 0.01f, 8).At(0.172f, 0.04f, 0.031f))).Paired();

    public static Solid Smile { get; } = Wrapped(
        (Extrude(new Contour(Contour.Arc(0.108f, 180, 360, 8).Points).Rounded(0.025f, 2), 0.03f, 0).Painted(INK)
            + Ellipsoid(0.056f, 0.028f, 0.012f, 8).Painted(0xFF7D92).At(0, -0.07f, 0.014f))
        .At(0, -0.145f, -0.004f));

    /// <summary>
    /// The front half of an ellipsoid, open behind. It stands on the white of the eye or on the head, which hide the
    /// other half.
    /// </summary>
    public static Solid Lens(float radiusX, float radiusY, float depth, int sides) =>
        Lathe(Contour.Arc(1, 0, 90, (sides + 3) / 4), sides).Turned(90, 0, 0).Scaled(radiusX, radiusY, depth);

    /// <summary>Bends something drawn in the xy plane onto the face; its z becomes the height above the skin.</summary>
    public static Solid Wrapped(Solid flat) => flat.Warped(point =>
    {
        var angles = point.XY / Skeleton.HEAD_RADIUS * Maths.RadiansToDegrees;
        return Quaternion.Euler(-angles.Y, angles.X, 0) * Vector3.Forward * (Skeleton.HEAD_RADIUS + point.Z);
    });
}
