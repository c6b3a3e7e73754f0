using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Features made round the centre of the plain head, for <see cref="Physique.OnHead"/>.</summary>
public static class Face
{
    public const uint Ink = 0x232746;

    public static Solid Eyes { get; } = Join(
        Wrapped(Ellipsoid(0.102f, 0.122f, 0.022f, 16).At(0.165f, 0, 0)),
        Wrapped(Ellipsoid(0.076f, 0.096f, 0.022f, 14).Painted(Ink).At(0.155f, 0, 0.012f)),
        Wrapped(Ellipsoid(0.028f, 0.031f, 0.01f, 8).At(0.172f, 0.04f, 0.031f))).Paired();

    public static Solid Smile { get; } = Wrapped(
        (Extrude(new Contour(Contour.Arc(0.108f, 180, 360, 8).Points).Rounded(0.025f, 2), 0.03f, 0).Painted(Ink)
            + Ellipsoid(0.056f, 0.028f, 0.012f, 8).Painted(0xFF7D92).At(0, -0.07f, 0.014f))
        .At(0, -0.145f, -0.004f));

    /// <summary>Bends something drawn in the xy plane onto the face; its z becomes the height above the skin.</summary>
    public static Solid Wrapped(Solid flat) => flat.Warped(point =>
    {
        var angles = point.XY / Skeleton.HeadRadius * Maths.RadiansToDegrees;
        return Quaternion.Euler(-angles.Y, angles.X, 0) * Vector3.Forward * (Skeleton.HeadRadius + point.Z);
    });
}
