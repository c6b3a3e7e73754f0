namespace Halvorn.Engine;

public static partial class Solids
{
    /// <summary>An upright capsule; the height includes both round ends.</summary>
    public static Solid Capsule(float radius, float height, int sides = 12)
    {
        var end = Vector3.Up * MathF.Max(height / 2 - radius, 1e-3f);
        return Tube([-end, end], radius, sides: sides);
    }

    /// <summary>A round-ended rod between two points.</summary>
    public static Solid Rod(Vector3 from, Vector3 to, float radius, int sides = 8) =>
        Tube([from, to], radius, sides: sides);

    /// <summary>A round-ended bow in the xy plane; angles run anticlockwise from +x, so 0 to 180 is an arch.</summary>
    public static Solid Arc(float radius, float tubeRadius, float from, float to, int steps = 10, int sides = 8) =>
        Tube(Contour.Arc(radius, from, to, steps).Upright(), tubeRadius, sides: sides);

    /// <summary>
    /// A round-ended tube through points, tapering evenly if given an end radius: ropes, horns, tails.
    /// </summary>
    /// <seealso cref="Polyline.Smooth"/>
    public static Solid Tube(IReadOnlyList<Vector3> path, float radius, float? endRadius = null, int sides = 8) =>
        Tube(path, along => float.Lerp(radius, endRadius ?? radius, along), sides);

    /// <summary>A round-ended tube whose radius depends on the share of the path's points passed, 0..1.</summary>
    public static Solid Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides = 8)
    {
        var frames = Polyline.Frames(path, isClosed: false);
        int last = path.Count - 1;
        int capRows = Math.Max(2, sides / 4);
        return Surface.Grid(path.Count + 2 * capRows, sides + 1, (row, column) =>
        {
            int index = Math.Clamp(row - capRows, 0, last);
            float latitude = 90f * (row - capRows - index) / capRows;
            var outward = frames[index] * Spoke(column, sides, latitude);
            var taper = latitude == 0 ? frames[index] * Vector3.Forward * Slope(index) : Vector3.Zero;
            return new(path[index] + outward * RadiusOf(index), (outward - taper).Normalized);
        });

        float RadiusOf(int index) => radiusAt((float)index / last);

        float Slope(int index)
        {
            var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, last));
            return (RadiusOf(after) - RadiusOf(before)) / Vector3.Distance(path[after], path[before]);
        }
    }

    /// <summary>An endless tube lying flat along a closed contour of (x, z): the rim of a platform.</summary>
    public static Solid Hoop(Contour contour, float radius, int sides = 8)
    {
        var path = contour.Flat();
        var frames = Polyline.Frames(path, isClosed: true);
        return Surface.Grid(path.Length + 1, sides + 1, (row, column) =>
        {
            var outward = frames[row % path.Length] * Spoke(column, sides, 0);
            return new(path[row % path.Length] + outward * radius, outward);
        });
    }

    /// <summary>A direction round the z axis, tilted towards it by the latitude.</summary>
    private static Vector3 Spoke(int column, int sides, float latitude)
    {
        var (along, across) = MathF.SinCos(latitude * Maths.DegreesToRadians);
        return new Vector3(Contour.Polar(across, 360f * column / sides), along);
    }
}
