namespace Halvorn.Engine;

/// <summary>
/// A sprite, or a plain rectangle without one. A sprite with a border is sliced, so its corners keep shape.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>While set, it is drawn in place of <see cref="Sprite"/>.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>Whether an unsliced sprite keeps its proportions, centred in the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The higher it is, the smaller the borders of a sliced sprite are drawn.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    public Fill Fill { get; set; }

    /// <summary>The share that is drawn, unless <see cref="Fill"/> is <see cref="Fill.Whole"/>.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public bool IsGreyScale { get; set; }

    /// <summary>The rectangle as far as a horizontal fill reaches.</summary>
    internal Area Filled =>
        Fill == Fill.Horizontal ? Rect.Area with { Width = Rect.Area.Width * FillAmount } : Rect.Area;

    internal override void Paint(Brush brush)
    {
        var (area, sprite) = (Rect.Area, OverrideSprite ?? Sprite);
        brush.IsGrey = IsGreyScale;
        if (sprite is not null && sprite.Border != default && Fill != Fill.Radial)
        {
            // A sliced bar keeps both its round ends as it fills.
            brush.Sliced(Filled, sprite, 1 / PixelsPerUnitMultiplier, Color);
            return;
        }

        if (KeepsAspect && sprite is not null)
            area = Fitted(sprite.Size, area);

        var picture = brush.Picture(sprite, area.Size);
        if (Fill == Fill.Radial)
            brush.Sector(area, picture, FillAmount, Color);
        else
            brush.Part(area, picture, new Area(0, 0, Fill == Fill.Whole ? 1 : FillAmount, 1), Color);
    }

    private static Area Fitted(Vector2 shape, Area room)
    {
        var half = shape * MathF.Min(room.Width / shape.X, room.Height / shape.Y) / 2;
        return Area.Between(room.Center - half, room.Center + half);
    }
}

/// <summary>The way in which an image is uncovered as its fill amount rises.</summary>
public enum Fill
{
    Whole,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
