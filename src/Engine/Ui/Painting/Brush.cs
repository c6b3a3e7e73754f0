namespace Halvorn.Engine;

/// <summary>Adds the shapes of one element to a paint list. Shapes are given in the element's own space.</summary>
internal sealed class Brush(PaintList list, Atlas atlas)
{
    private readonly SpriteRasters rasters = new(atlas);

    public Matrix3x2 ToPixels { get; set; }

    /// <summary>The pixels per unit for which pictures are rasterised.</summary>
    public float Density { get; set; }

    /// <summary>Whether rectangles are moved onto whole pixels, which keeps an upright picture sharp.</summary>
    public bool Snaps { get; set; }

    public Clip Clip { get; set; }

    /// <summary>What the groups above the element leave of its alpha.</summary>
    public float Alpha { get; set; }

    public bool IsGrey { get; set; }

    /// <summary>The picture for a shape of one colour.</summary>
    public TextureRegion Plain => new(atlas.Texture, atlas.White);

    /// <summary>A picture for a sprite that covers so many units, or plain white.</summary>
    public TextureRegion Picture(Sprite? sprite, Vector2 size) =>
        sprite is null ? Plain : rasters.Get(sprite.Drawing, size * Density);

    public void Quad(Area area, TextureRegion picture, Color color) => Quad(area, picture, Pack(color), 0, Snaps);

    public void Letter(in PlacedGlyph glyph, Vector2 origin, in LetteringLayer layer)
    {
        if (layer.Cut(glyph, atlas) is not var (area, uv))
            return;

        area = Area.Between(area.Min + origin, area.Max + origin);
        Quad(area, new TextureRegion(atlas.Texture, uv), Pack(layer.Color), layer.EdgeLevel, snaps: false);
    }

    public void Triangle(Texture texture, FlatVertex a, FlatVertex b, FlatVertex c) => list.Add(texture, Clip, a, b, c);

    /// <param name="share">The place in the picture, from (0, 0) to (1, 1).</param>
    public FlatVertex Vertex(Vector2 point, TextureRegion picture, Vector2 share, Color color) =>
        Vertex(point, picture.Uv.At(share), Pack(color), 0, snaps: false);

    private void Quad(Area area, TextureRegion picture, uint color, float edgeLevel, bool snaps)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var (min, max, uvMin, uvMax) = (area.Min, area.Max, picture.Uv.Min, picture.Uv.Max);
        var bottomLeft = Vertex(min, uvMin, color, edgeLevel, snaps);
        var topLeft = Vertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color, edgeLevel, snaps);
        var topRight = Vertex(max, uvMax, color, edgeLevel, snaps);
        var bottomRight = Vertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color, edgeLevel, snaps);
        list.Add(picture.Texture, Clip, bottomLeft, topLeft, topRight, bottomLeft, topRight, bottomRight);
    }

    private FlatVertex Vertex(Vector2 point, Vector2 uv, uint color, float edgeLevel, bool snaps)
    {
        var pixel = Vector2.Transform(point, ToPixels);

        // The nudge sends two edges that meet on half a pixel the same way, whatever their rounding errors.
        if (snaps)
            pixel = Vector2.Round(pixel + new Vector2(0.013f));
        return new FlatVertex(pixel, uv, color, edgeLevel, IsGrey ? 1 : 0);
    }

    private uint Pack(Color color)
    {
        var opaque = Vector4.Clamp((color with { A = 1 }).ToVector(), Vector4.Zero, Vector4.One);
        var bytes = opaque * Maths.Clamp01(color.A * Alpha) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
