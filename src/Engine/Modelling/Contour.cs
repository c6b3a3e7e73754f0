namespace Halvorn.Engine;

/// <summary>
/// An immutable line in a plane: the profile of a lathe or the edge of an extrusion. It is shaded smooth except at
/// corners sharper than 62 degrees.
/// </summary>
public sealed class Contour
{
    private const float CreaseCosine = 0.47f;
    private const float SamePoint = 1e-5f;

    private readonly Vector2[] points;
    private readonly bool isClosed;

    public Contour(IEnumerable<Vector2> points, bool isClosed = true)
    {
        Vector2[] all = [.. points];
        this.points = [.. all.Where((point, i) => i == 0 && !isClosed || !IsRepeat(point, i))];
        this.isClosed = isClosed;

        bool IsRepeat(Vector2 point, int i) =>
            Vector2.Distance(point, all[(i + all.Length - 1) % all.Length]) < SamePoint;
    }

    private Contour(Contour source, Vector2[] moved) => (points, isClosed) = (moved, source.isClosed);

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>
    /// The points in the form that <see cref="Open"/> and <see cref="Polygon"/> take, to splice them in.
    /// </summary>
    public IEnumerable<(float X, float Y)> Pairs => points.Select(point => (point.X, point.Y));

    public static Contour Open(params (float X, float Y)[] points) =>
        new(points.Select(point => new Vector2(point.X, point.Y)), isClosed: false);

    public static Contour Polygon(params (float X, float Y)[] points) => new(Open(points).points);

    /// <summary>An open piece of a circle; angles run anticlockwise from +x.</summary>
    public static Contour Arc(float radius, float from, float to, int steps = 8) =>
        new(Enumerable.Range(0, steps + 1).Select(i => Polar(radius, float.Lerp(from, to, (float)i / steps))), false);

    public static Contour Circle(float radius, int sides = 24) =>
        new(Enumerable.Range(0, sides).Select(i => Polar(radius, 360f * i / sides)));

    public static Contour Rectangle(float width, float height, float radius = 0, int steps = 4)
    {
        var (x, y) = (width / 2, height / 2);
        return Polygon((-x, -y), (x, -y), (x, y), (-x, y)).Rounded(radius, steps);
    }

    public static Contour Star(float outerRadius, float innerRadius, int points = 5) => new(
        Enumerable.Range(0, 2 * points)
            .Select(i => Polar(i % 2 == 0 ? outerRadius : innerRadius, 90 + 180f * i / points)));

    public Contour At(float x, float y) => new(points.Select(point => point + new Vector2(x, y)), isClosed);

    public Contour Scaled(float x, float y) => new(points.Select(point => point * new Vector2(x, y)), isClosed);

    /// <summary>Rounds every corner, beginning <paramref name="radius"/> before it or half way along an edge.</summary>
    public Contour Rounded(float radius, int steps = 3) =>
        new(Enumerable.Range(0, points.Length).SelectMany(i => RoundedCorner(i, radius, steps)), isClosed);

    /// <summary>A flowing line through the same points.</summary>
    public Contour Smoothed(int steps = 3) =>
        new(Polyline.Smooth(Upright(), steps, isClosed).Select(point => point.XY), isClosed);

    /// <summary>
    /// Moves each edge to its left: inwards on an anticlockwise contour, which the ready-made ones are.
    /// </summary>
    public Contour Inset(float distance) => new(this, [.. points.Select((point, i) =>
    {
        var (before, after) = (Outward(Edge(i - 1)).Normalized, Outward(Edge(i)).Normalized);
        return point - (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.25f);
    })]);

    /// <summary>The points as a path in the xy plane.</summary>
    public Vector3[] Upright() => Array.ConvertAll(points, point => new Vector3(point, 0));

    /// <summary>The points as a path in the xz plane.</summary>
    public Vector3[] Flat() => Array.ConvertAll(points, point => new Vector3(point.X, 0, point.Y));

    internal static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin) * radius;
    }

    internal Contour Wound(bool anticlockwise)
    {
        float area = points.Select((point, i) => Vector2.Cross(point, Edge(i))).Sum();
        return area > 0 == anticlockwise ? this : new Contour(Enumerable.Reverse(points), isClosed);
    }

    /// <summary>
    /// Each point's normal to the right: two at a crease, and the first again at the end of a closed line.
    /// </summary>
    internal List<(int Index, Vector2 Normal)> Shade()
    {
        List<(int, Vector2)> rim = [];
        for (int i = 0; i < points.Length; i++)
        {
            // Longer edges weigh more, so that a flat face stays flat up to its bevel.
            var (before, after) = (Outward(Edge(i - 1)), Outward(Edge(i)));
            if (before == Vector2.Zero || after == Vector2.Zero)
                rim.Add((i, EndNormal(points[i], (before + after).Normalized)));
            else if (Vector2.Dot(before.Normalized, after.Normalized) > CreaseCosine)
                rim.Add((i, (before + after).Normalized));
            else
                rim.AddRange((i, before.Normalized), (i, after.Normalized));
        }

        if (isClosed)
            rim.Add(rim[0]);
        return rim;
    }

    /// <summary>A profile that meets the axis at a shallow angle is a round pole there, not a tip.</summary>
    private static Vector2 EndNormal(Vector2 point, Vector2 normal) =>
        MathF.Abs(point.X) < SamePoint && MathF.Abs(normal.Y) > 0.85f ? new Vector2(0, MathF.Sign(normal.Y)) : normal;

    private static Vector2 Outward(Vector2 edge) => new(edge.Y, -edge.X);

    /// <summary>From a point to the next; zero beyond the ends of an open line.</summary>
    private Vector2 Edge(int index) => points[Polyline.Neighbour(index + 1, points.Length, isClosed)]
        - points[Polyline.Neighbour(index, points.Length, isClosed)];

    private IEnumerable<Vector2> RoundedCorner(int index, float radius, int steps)
    {
        var (corner, before, after) = (points[index], Edge(index - 1), Edge(index));
        float reach = MathF.Min(radius, MathF.Min(before.Length(), after.Length()) / 2);
        if (reach <= 0)
            return [corner];

        // With this weight on its middle point, a rational quadratic curve is an arc of a circle.
        var (start, end) = (corner - before.Normalized * reach, corner + after.Normalized * reach);
        float weight = (before.Normalized + after.Normalized).Length() / 2;
        return Enumerable.Range(0, steps + 1).Select(step =>
        {
            float t = (float)step / steps;
            var (a, b, c) = ((1 - t) * (1 - t), 2 * t * (1 - t) * weight, t * t);
            return (start * a + corner * b + end * c) / (a + b + c);
        });
    }
}
