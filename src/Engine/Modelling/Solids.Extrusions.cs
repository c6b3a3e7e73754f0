namespace Halvorn.Engine;

public static partial class Solids
{
    /// <summary>A plump five-pointed star standing in the xy plane, with a point at the top.</summary>
    public static Solid Star(float radius, float depth) =>
        Extrude(Contour.Star(radius * 1.1f, radius * 0.55f, 5).Rounded(radius * 0.2f, 2), depth, radius * 0.07f);

    /// <summary>A closed contour of (x, z) as a plate lying flat, with its top at y = 0.</summary>
    /// <inheritdoc cref="Extrude"/>
    public static Solid Slab(
        Contour contour, float height, float bevel = 0.05f, Contour[]? holes = null, int steps = 2) =>
        Extrude(contour, height, bevel, holes, steps).Turned(90, 0, 0).At(0, -height / 2, 0);

    /// <summary>Only the top of a <see cref="Slab"/>: for floors and what is painted on them.</summary>
    public static Solid Sheet(Contour contour, Contour[]? holes = null) =>
        Face(EdgesOf(contour, holes)).Scaled(1, 1, -1).Turned(90, 0, 0);

    /// <summary>A closed contour of (x, y), in either direction, given depth along z.</summary>
    /// <param name="bevel">The radius of the edges round both faces; keep it below that of any rounded corner.</param>
    public static Solid Extrude(
        Contour contour, float depth, float bevel = 0.03f, Contour[]? holes = null, int steps = 2)
    {
        bevel = MathF.Min(bevel, depth / 2);
        var edges = EdgesOf(contour, holes);
        var face = Face([.. edges.Select(edge => edge.Inset(bevel))]).At(0, 0, depth / 2);
        return Join([face, face.Scaled(1, 1, -1), .. edges.Select(edge => Wall(edge, depth, bevel, steps))]);
    }

    private static Contour[] EdgesOf(Contour contour, Contour[]? holes) =>
        [contour.Wound(anticlockwise: true), .. (holes ?? []).Select(hole => hole.Wound(anticlockwise: false))];

    private static Solid Face(Contour[] edges)
    {
        Vector2[] points = [.. edges.SelectMany(edge => edge.Points)];
        return new Solid(
            Array.ConvertAll(points, point => new Solid.Vertex(new Vector3(point, 0), Vector3.Forward)),
            Triangulator.Fill(points, [.. edges.Select(edge => edge.Points.Count)]));
    }

    private static Solid Wall(Contour edge, float depth, float bevel, int steps)
    {
        var rim = edge.Shade();
        var inner = edge.Inset(bevel);
        steps = bevel > 0 ? steps : 0;
        return Surface.Grid(2 * (steps + 1), rim.Count, (row, column) =>
        {
            int side = row <= steps ? -1 : 1;
            float tilt = MathF.PI / 2 * (side < 0 ? row - steps : row - steps - 1) / Math.Max(steps, 1);
            var (sin, cos) = MathF.SinCos(tilt);
            var (index, normal) = rim[column];
            var point = Vector2.Lerp(inner.Points[index], edge.Points[index], cos);
            return new(new Vector3(point, side * (depth / 2 - bevel) + bevel * sin), new Vector3(normal * cos, sin));
        });
    }
}
