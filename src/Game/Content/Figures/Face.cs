using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Features made round the centre of the plain head, for <see cref="Physique.OnHead"/>.</summary>
public static class Face
{
    public const uint Ink = 0x232746;

    public static Solid Eyes { get; } = Join(
        Wrapped(Ellipsoid(0.098f, 0.122f, 0.03f, 14).At(0.165f, 0, 0)),
        Wrapped(Ellipsoid(0.062f, 0.082f, 0.026f, 12).Painted(Ink).At(0.152f, -0.004f, 0.018f)),
        Wrapped(Ellipsoid(0.022f, 0.026f, 0.012f, 6).At(0.168f, 0.028f, 0.04f))).Paired();

    public static Solid Smile { get; } = Wrapped(
        (Extrude(new Contour(Contour.Arc(0.098f, 180, 360, 6).Points).Rounded(0.025f, 2), 0.03f, 0).Painted(Ink)
            + Ellipsoid(0.052f, 0.026f, 0.012f, 8).Painted(0xFF7D92).At(0, -0.064f, 0.014f))
        .At(0, -0.155f, -0.002f));

    /// <summary>Bends something drawn in the xy plane onto the face; its z becomes the height above the skin.</summary>
    public static Solid Wrapped(Solid flat) => flat.Warped(point =>
    {
        var angles = point.XY / Skeleton.HeadRadius * Maths.RadiansToDegrees;
        return Quaternion.Euler(-angles.Y, angles.X, 0) * Vector3.Forward * (Skeleton.HeadRadius + point.Z);
    });
}
