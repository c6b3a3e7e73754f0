namespace Halvorn.Engine;

/// <summary>The ways in which a picture covers a rectangle.</summary>
internal static class PictureShapes
{
    private const float Octant = 1 / 8f;

    /// <summary>Stretches the middle and keeps the borders, which shrink evenly where they do not fit.</summary>
    /// <param name="scale">A factor on the sprite's natural size.</param>
    public static void Sliced(this Brush brush, Area area, Sprite sprite, float scale, Color color)
    {
        var room = area.Size / Vector2.Max(sprite.Border.Total, new Vector2(1e-3f));
        scale = MathF.Min(scale, MathF.Min(room.X, room.Y));
        if (scale <= 0)
            return;

        var picture = brush.Picture(sprite, sprite.Size * scale);
        var border = sprite.Border;
        ReadOnlySpan<Vector2> lines =
            [area.Min, area.Min + border.Min * scale, area.Max - border.Max * scale, area.Max];
        var uv = picture.Uv;
        ReadOnlySpan<Vector2> uvLines =
            [uv.Min, uv.At(border.Min / sprite.Size), uv.At(Vector2.One - border.Max / sprite.Size), uv.Max];
        for (int cell = 0; cell < 9; cell++)
            brush.Quad(Cell(lines, cell), picture with { Uv = Cell(uvLines, cell) }, color);
    }

    /// <summary>Draws only a part of the picture, given in shares of its size.</summary>
    public static void Part(this Brush brush, Area area, TextureRegion picture, Area part, Color color) => brush.Quad(
        Area.Between(area.At(part.Min), area.At(part.Max)),
        picture with { Uv = Area.Between(picture.Uv.At(part.Min), picture.Uv.At(part.Max)) },
        color);

    /// <summary>Draws a slice of the picture that runs clockwise from the top for a share of a turn.</summary>
    public static void Sector(this Brush brush, Area area, TextureRegion picture, float turns, Color color)
    {
        var center = Corner(new Vector2(0.5f));

        // Each triangle ends at the next corner or middle of a side, so that the fan fills the rectangle.
        for (float from = 0; from < turns; from += Octant)
            brush.Triangle(picture.Texture, center, Rim(from), Rim(MathF.Min(turns, from + Octant)));

        FlatVertex Rim(float angle) => Corner(OnRim(angle));

        FlatVertex Corner(Vector2 share) => brush.Vertex(area.At(share), picture, share, color);
    }

    private static Vector2 OnRim(float turns)
    {
        var (x, y) = float.SinCosPi(2 * turns);
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private static Area Cell(ReadOnlySpan<Vector2> lines, int index)
    {
        var (row, column) = Math.DivRem(index, 3);
        return Area.Between(
            new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }
}
