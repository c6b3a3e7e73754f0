namespace Halvorn.Engine;

/// <summary>A rectangle along the axes, given by its bottom-left corner; y points up.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    public static Area Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Area Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The point at these shares of the width and the height.</summary>
    public Vector2 At(Vector2 shares) => Min + Size * shares;

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The part that both share; it has no size when they do not meet.</summary>
    public Area Intersect(Area other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>Whether the two share some of their insides; touching at an edge is not enough.</summary>
    public bool Overlaps(Area other) => Intersect(other) is { Width: > 0, Height: > 0 };
}
