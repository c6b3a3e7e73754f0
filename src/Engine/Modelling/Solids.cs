namespace Halvorn.Engine;

/// <summary>
/// The shapes that models are made of, meant for <c>using static</c>. Each is white, smoothly shaded, centred on the
/// origin and upright along y unless it says otherwise. <c>sides</c> and <c>steps</c> set the cost in triangles.
/// </summary>
public static partial class Solids
{
    public static Solid Join(params IEnumerable<Solid> parts) => Solid.Concatenate(parts);

    public static Solid Repeat(int count, Func<int, Solid> part) => Join(Enumerable.Range(0, count).Select(part));

    /// <summary>A box with rounded edges: 48 triangles with one step, 112 with two, 16 with no radius.</summary>
    public static Solid Box(float width, float height, float depth, float radius = 0.05f, int steps = 2)
    {
        var half = new Vector3(width, height, depth) / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        steps = radius > 0 ? steps : 1;
        var core = half - new Vector3(radius);

        // A sphere cut into octants, which are pulled apart; the first and last rows close the bottom and the top.
        int lastRow = 2 * steps + 3;
        int columns = 4 * (steps + 1);
        var box = Surface.Grid(lastRow + 1, columns + 1, (row, column) =>
        {
            int side = row <= steps + 1 ? -1 : 1;
            if (row == 0 || row == lastRow)
                return new(Vector3.Up * side * half.Y, Vector3.Up * side);

            var (quadrant, step) = Math.DivRem(column % columns, steps + 1);
            float latitude = 90f * (row - (side < 0 ? 1 : 2)) / steps - 90;
            var normal = Quaternion.Euler(-latitude, 90 * (quadrant + (float)step / steps), 0) * Vector3.Forward;
            var corner = new Vector3(quadrant < 2 ? 1 : -1, side, quadrant is 0 or 3 ? 1 : -1);
            return new(core * corner + normal * radius, normal);
        });
        return radius > 0 ? box : box.Faceted();
    }

    public static Solid Sphere(float radius, int sides = 14) =>
        Lathe(Contour.Arc(radius, -90, 90, (sides + 1) / 2), sides);

    public static Solid Ellipsoid(float radiusX, float radiusY, float radiusZ, int sides = 14) =>
        Sphere(1, sides).Scaled(radiusX, radiusY, radiusZ);

    /// <summary>The upper half of a sphere, closed below, standing on y = 0.</summary>
    public static Solid Dome(float radius, int sides = 16) =>
        Lathe(Contour.Open([(0, 0), .. Contour.Arc(radius, 0, 90, (sides + 3) / 4).Pairs]), sides);

    public static Solid Cylinder(float radius, float height, float bevel = 0.03f, int sides = 16) =>
        Cone(radius, radius, height, bevel, sides);

    /// <summary>A cone, cut off unless the top radius is 0.</summary>
    public static Solid Cone(float bottomRadius, float topRadius, float height, float bevel = 0.03f, int sides = 16)
    {
        float y = height / 2;
        return Lathe(Contour.Open((0, -y), (bottomRadius, -y), (topRadius, y), (0, y)).Rounded(bevel, 2), sides);
    }

    /// <summary>A ring lying flat.</summary>
    public static Solid Torus(float radius, float tubeRadius, int sides = 20, int tubeSides = 8) =>
        Lathe(Contour.Circle(tubeRadius, tubeSides).At(radius, 0), sides);

    /// <summary>
    /// Spins a profile of (radius, height) about the y axis. The profile runs anticlockwise round the material: out
    /// from the axis along the bottom, up the outside, and back in along the top.
    /// </summary>
    /// <param name="degrees">How far it is spun, evenly to both sides of +z. The cut faces stay open.</param>
    public static Solid Lathe(Contour profile, int sides = 16, float degrees = 360)
    {
        var rim = profile.Shade();
        return Surface.Grid(rim.Count, sides + 1, (row, column) =>
        {
            var (sin, cos) = MathF.SinCos(degrees * ((float)column / sides - 0.5f) * Maths.DegreesToRadians);
            var (index, normal) = rim[row];
            var point = profile.Points[index];
            return new(
                new Vector3(point.X * sin, point.Y, point.X * cos),
                new Vector3(normal.X * sin, normal.Y, normal.X * cos));
        });
    }
}
