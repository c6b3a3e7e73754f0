namespace Halvorn.Engine;

/// <summary>
/// One texture that holds many small pictures, so that they draw in one call. Nothing is ever taken out: when it is
/// full, its owner clears it and lets what is still in use come back.
/// </summary>
internal sealed class Atlas
{
    private const int PixelSize = 4;

    private readonly Dictionary<DistanceField, Area> glyphs = [];
    private readonly List<Shelf> shelves = [];

    public Atlas(int side)
        : this(side, side)
    {
    }

    public Atlas(int width, int height)
    {
        // The display keeps the only copy: a second one here would be as large, and is never read.
        Texture = Texture.OnDisplay(width, height);
        Clear();
    }

    public Texture Texture { get; }

    /// <summary>A spot of plain white, for shapes without a picture.</summary>
    public Area White { get; private set; }

    /// <summary>Something has found no room since the atlas was last cleared.</summary>
    public bool HasOverflowed { get; private set; }

    /// <summary>Rises whenever the atlas is cleared, which voids all places given out before.</summary>
    public int Generation { get; private set; }

    public void Clear()
    {
        glyphs.Clear();
        shelves.Clear();
        HasOverflowed = false;
        Generation++;
        var center = Add(1, 1, [255, 255, 255, 255])!.Value.Center;
        White = Area.Between(center, center);
    }

    /// <summary>
    /// The texture coordinates of a glyph's field, which is added if need be; none when there is no room.
    /// </summary>
    public Area? Place(DistanceField shape)
    {
        if (glyphs.TryGetValue(shape, out var known))
            return known;

        byte[] pixels = new byte[shape.Levels.Length * PixelSize];
        for (int i = 0; i < shape.Levels.Length; i++)
            pixels[i * PixelSize + 3] = shape.Levels[i];
        return Add(shape.Width, shape.Height, pixels) is { } place ? glyphs[shape] = place : null;
    }

    /// <summary>Copies a picture in and gives its texture coordinates; none when there is no room.</summary>
    public Area? Add(int width, int height, ReadOnlySpan<byte> pixels)
    {
        // The picture's rim is repeated once all round, or filtering would mix in its neighbours.
        if (Reserve(width + 2, height + 2) is not var (left, bottom))
        {
            HasOverflowed = true;
            return null;
        }

        int rowSize = width * PixelSize;
        int paddedSize = rowSize + 2 * PixelSize;
        var padded = Texture.Write(left, bottom, width + 2, height + 2);
        for (int y = -1; y <= height; y++)
        {
            var from = pixels.Slice(Math.Clamp(y, 0, height - 1) * rowSize, rowSize);
            var to = padded.Slice((y + 1) * paddedSize, paddedSize);
            from[..PixelSize].CopyTo(to);
            from.CopyTo(to[PixelSize..]);
            from[^PixelSize..].CopyTo(to[(PixelSize + rowSize)..]);
        }

        var size = new Vector2(Texture.Width, Texture.Height);
        return new Area((left + 1) / size.X, (bottom + 1) / size.Y, width / size.X, height / size.Y);
    }

    private (int Left, int Bottom)? Reserve(int width, int height)
    {
        // A loop rather than a search with a predicate, whose closure would be garbage for every picture put in.
        int index = 0;
        while (index < shelves.Count && !Fits(shelves[index], width, height))
            index++;
        if (index == shelves.Count)
        {
            int top = shelves.Count == 0 ? 0 : shelves[^1].Bottom + shelves[^1].Height;
            var fresh = new Shelf(top, (height + 15) / 16 * 16, 0);
            if (top + fresh.Height > Texture.Height || width > Texture.Width)
                return null;

            shelves.Add(fresh);
        }

        var chosen = shelves[index];
        shelves[index] = chosen with { Used = chosen.Used + width };
        return (chosen.Used, chosen.Bottom);
    }

    private bool Fits(Shelf shelf, int width, int height) =>
        shelf.Height >= height && shelf.Height <= height * 3 / 2 + 8 && shelf.Used + width <= Texture.Width;

    private readonly record struct Shelf(int Bottom, int Height, int Used);
}
