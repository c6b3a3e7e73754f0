namespace Halvorn.Engine;

/// <summary>A glyph with the pen's place on the baseline and the height of its em.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Pen, float Size)
{
    /// <summary>Where the pen stands after it.</summary>
    public float End => Pen.X + Glyph.Advance * Size;
}
