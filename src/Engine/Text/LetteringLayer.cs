namespace Halvorn.Engine;

/// <summary>One pass over the glyphs of a text: its shadow, its outline or its face.</summary>
/// <param name="Growth">How much fatter than the face the layer is, in ems.</param>
/// <param name="Offset">In ems.</param>
internal readonly record struct LetteringLayer(Color Color, float Growth = 0, Vector2 Offset = default)
{
    /// <summary>Room for the smoothing of the edge, in ems.</summary>
    private const float Fringe = 0.08f;

    public float EdgeLevel => DistanceField.EdgeLevel(Growth);

    /// <summary>
    /// The rectangle that draws a glyph and its texture coordinates, without the field's unused margin.
    /// </summary>
    /// <returns>Nothing for a blank, or when the atlas is full.</returns>
    public (Area Area, Area Uv)? Cut(in PlacedGlyph glyph, Atlas atlas)
    {
        if (glyph.Glyph.Shape is not { } shape || atlas.Place(shape) is not { } place)
            return null;

        var extent = shape.Extent;
        var unused = new Vector2(MathF.Max(0, DistanceField.MaxGrowth - Growth - Fringe));
        var pen = glyph.Pen + Offset * glyph.Size;
        return (Area.Between(pen + (extent.Min + unused) * glyph.Size, pen + (extent.Max - unused) * glyph.Size),
            Area.Between(place.At(unused / extent.Size), place.At(Vector2.One - unused / extent.Size)));
    }
}
