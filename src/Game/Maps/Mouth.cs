namespace Steplings;

/// <summary>Where a way meets the edge of a stage, which may be curved or aslant there.</summary>
/// <param name="Left">The edge's z at the way's left side.</param>
/// <param name="Outer">The z of the edge's outermost point across the way, where steps begin or end.</param>
/// <param name="Inner">The z of its innermost point. A doormat evens out the difference.</param>
/// <param name="Inwards">The direction along z into the stage: 1 or -1.</param>
internal sealed record Mouth(float X, float Y, float Left, float Right, float Outer, float Inner, int Inwards)
{
    public Vector3 Threshold => new(X, Y, Outer);

    /// <summary>The mouth at an x of an outline's far or near edge; null when the way would hang over a side.</summary>
    public static Mouth? Find(Outline outline, float x, float y, bool isFar)
    {
        if ((outline.SpanAt(x - Way.RAIL_OFFSET), outline.SpanAt(x), outline.SpanAt(x + Way.RAIL_OFFSET))
            is not ({ } left, { } middle, { } right))
            return null;

        float[] edge = isFar ? [left.Far, middle.Far, right.Far] : [left.Near, middle.Near, right.Near];
        return isFar
            ? new Mouth(x, y, edge[0], edge[2], edge.Max(), edge.Min(), Inwards: -1)
            : new Mouth(x, y, edge[0], edge[2], edge.Min(), edge.Max(), Inwards: 1);
    }

    /// <summary>The place on the floor that lies this far inside the edge.</summary>
    public Vector3 Inside(float depth) => new(X, Y, Inner + Inwards * depth);

    public float EdgeAt(int side) => side < 0 ? Left : Right;

    /// <summary>Whether a point of the stage's edge lies in the opening.</summary>
    public bool Holds(Vector2 point) => MathF.Abs(point.X - X) < Way.RAIL_OFFSET
        && MathF.Abs(point.Y - (Outer + Inner) / 2) < MathF.Abs(Outer - Inner) / 2 + 1.5f;
}
