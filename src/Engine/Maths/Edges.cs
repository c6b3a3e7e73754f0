namespace Halvorn.Engine;

/// <summary>A width for each side of a rectangle: a padding, a border.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>Left and bottom.</summary>
    public Vector2 Min => new(Left, Bottom);

    /// <summary>Right and top.</summary>
    public Vector2 Max => new(Right, Top);

    /// <summary>What the sides take from the width and from the height.</summary>
    public Vector2 Total => Min + Max;

    public static Edges operator *(Edges edges, float factor) =>
        new(edges.Left * factor, edges.Bottom * factor, edges.Right * factor, edges.Top * factor);
}
