namespace Steplings;

/// <summary>A closed, anticlockwise line on the ground, in the world's x and z.</summary>
internal sealed class Outline(Contour contour)
{
    public Outline(ShapePlan plan, Vector2 centre)
        : this(ShapeContours.Of(plan.Shape, plan.Size).At(centre.X, centre.Y))
    {
    }

    public Contour Contour { get; } = contour;

    public (Vector2 From, Vector2 To)[] Edges { get; } =
        [.. contour.Points.Select((point, i) => (point, contour.Points[(i + 1) % contour.Points.Count]))];

    /// <summary>The lowest and the highest z at which the line crosses an x; null when it lies to one side.</summary>
    public (float Near, float Far)? SpanAt(float x)
    {
        float[] crossings = [.. CrossingsAt(x)];
        return crossings.Length == 0 ? null : (crossings.Min(), crossings.Max());
    }

    /// <summary>The distance from the line: positive inside it, negative outside.</summary>
    public float DepthOf(Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach (var (from, to) in Edges)
        {
            float along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
            nearest = MathF.Min(nearest, Vector2.Distance(point, Vector2.Lerp(from, to, along)));
        }

        return CrossingsAt(point.X).Count(z => z < point.Y) % 2 == 1 ? nearest : -nearest;
    }

    private IEnumerable<float> CrossingsAt(float x)
    {
        foreach (var (from, to) in Edges)
        {
            if (from.X <= x != to.X <= x)
                yield return float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
        }
    }
}
