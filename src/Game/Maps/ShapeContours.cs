/*
 * Builds the outline of a shape at a given size. Round and pill shapes come from ready-made
 * contours, flowers and clovers from a circle whose radius swells and shrinks, and the others from
 * corner lists that are stretched to half the size on each axis and then rounded. The class keeps
 * no state, so the result depends on the arguments alone.
 */
namespace Steplings;

/// <summary>Draws each <see cref="Shape"/>, anticlockwise round the origin and with rounded corners.</summary>
internal static class ShapeContours
{
    private const float CORNER_REACH = 2.4f;
    private const int CORNER_STEPS = 4;

    /// <summary>
    /// Rounding follows scaling, so the corner reach is in units of the final size and is not
    /// stretched with the shape. A shape that neither switch names becomes a rectangle.
    /// </summary>
    public static Contour Of(Shape shape, Vector2 size) => shape switch
    {
        Shape.ROUND => Contour.Circle(1, size.X + size.Y > 24 ? 40 : 20).Scaled(size.X / 2, size.Y / 2),
        Shape.PILL => Contour.Rectangle(size.X, size.Y, MathF.Min(size.X, size.Y) * 0.42f, 7),
        Shape.FLOWER => Petalled(petals: 8, firstAngle: 0, size),
        Shape.CLOVER => Petalled(petals: 4, firstAngle: 45, size),
        _ => Polygon(shape).Scaled(size.X / 2, size.Y / 2).Rounded(CORNER_REACH, CORNER_STEPS),
    };

    /// <summary>Within -1..1 on both axes.</summary>
    private static Contour Polygon(Shape shape) => shape switch
    {
        Shape.HEXAGON => Mirrored((0.62f, -1), (1, 0), (0.62f, 1)),
        Shape.OCTAGON => Mirrored((0.52f, -1), (1, -0.48f), (1, 0.48f), (0.52f, 1)),
        Shape.DIAMOND => Mirrored((0.2f, -1), (1, 0), (0.2f, 1)),
        Shape.CROSS => Mirrored(
            (0.54f, -1), (0.54f, -0.42f), (1, -0.42f), (1, 0.42f), (0.54f, 0.42f), (0.54f, 1)),
        Shape.HOURGLASS => Mirrored((1, -1), (1, -0.5f), (0.36f, 0), (1, 0.5f), (1, 1)),
        Shape.FUNNEL => Mirrored((1, -1), (1, -0.5f), (0.52f, 1)),
        Shape.FAN => Mirrored((0.52f, -1), (1, 0.5f), (1, 1)),
        Shape.FORK => Mirrored((1, -1), (1, 1), (0.22f, 1), (0.22f, -0.15f)),
        Shape.TEE => Mirrored((0.52f, -1), (0.52f, 0.1f), (1, 0.1f), (1, 1)),
        Shape.DUMBBELL => Mirrored((1, -1), (1, -0.22f), (0.26f, -0.22f), (0.26f, 0.22f), (1, 0.22f), (1, 1)),
        Shape.SNAKE => Contour.Polygon(
            (-1, -1), (1, -1), (1, 0.25f), (-0.4f, 0.25f), (-0.4f, 0.48f), (1, 0.48f),
            (1, 1), (-1, 1), (-1, -0.25f), (0.4f, -0.25f), (0.4f, -0.48f), (-1, -0.48f)),
        Shape.SLANT => Contour.Polygon((-1, -1), (0.4f, -1), (1, 1), (-0.4f, 1)),
        Shape.ARROW => Mirrored((0.6f, -1), (0.6f, -0.1f), (1.08f, -0.1f), (0.3f, 1)),
        Shape.STAR => Mirrored(
            (0.2f, -0.8f), (0.72f, -1), (0.66f, -0.32f), (1.08f, 0.25f), (0.44f, 0.56f), (0.06f, 1.08f)),
        Shape.HEART => Mirrored((0.16f, -1), (1, -0.05f), (1, 0.66f), (0.62f, 1), (0.3f, 1), (0.03f, 0.7f)),
        _ => Mirrored((1, -1), (1, 1)),
    };

    /// <summary>Completes a right half, given from its near end to its far end.</summary>
    private static Contour Mirrored(params (float X, float Z)[] right) =>
        Contour.Polygon([.. right, .. Enumerable.Reverse(right).Select(point => (-point.X, point.Z))]);

    /// <summary>Round petals that meet in soft notches.</summary>
    private static Contour Petalled(int petals, float firstAngle, Vector2 size) => new(
        Contour.Circle(1, 56).Points.Select(direction =>
        {
            // The shift puts a petal's middle at the first angle: 4 petals from 45 degrees lie on
            // the diagonals.
            float angle = MathF.Atan2(direction.Y, direction.X) - firstAngle * Maths.DegreesToRadians;
            // Runs from about 0.28 in a notch to 1.04 at a petal's tip; the 0.08 keeps the root
            // off zero, where the notch would turn sharp.
            float swell = MathF.Sqrt(0.08f + 0.5f * (1 + MathF.Cos(petals * angle)));
            // More petals make shallower waves: 4 span about 0.86 to 1.12 of the half size, 8
            // about 0.95 to 1.08.
            return direction * size / 2 * (1.04f + (swell - 0.8f) * 1.4f / petals);
        }));
}
