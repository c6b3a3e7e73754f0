namespace Halvorn.Engine;

/// <summary>Rasterises drawings for the pixels that they cover, and keeps the results.</summary>
internal sealed class SpriteRasters(Atlas atlas)
{
    // A raster serves sizes near its own, or a picture that grows would be drawn afresh in every frame.
    private const float LeastDensity = 0.95f;
    private const float MostDensity = 1.15f;

    private const int LongestSide = 2048;

    /// <summary>A picture with more than this share of the atlas's area gets a texture of its own.</summary>
    private const int LargestShare = 24;

    private readonly Dictionary<Drawing, List<Raster>> rasters = [];
    private int generation;
    private byte[] scratch = [];

    /// <summary>The drawing at about so many pixels.</summary>
    public TextureRegion Get(Drawing drawing, Vector2 pixels)
    {
        if (generation != atlas.Generation)
            rasters.Clear();
        generation = atlas.Generation;

        float longest = MathF.Max(pixels.X, pixels.Y);
        if (longest > drawing.Largest)
            pixels *= drawing.Largest / longest;

        var size = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LongestSide));
        if (!rasters.TryGetValue(drawing, out var known))
            rasters[drawing] = known = [];
        foreach (var raster in known)
        {
            if (raster.Size / size is { X: >= LeastDensity and <= MostDensity, Y: >= LeastDensity and <= MostDensity })
                return raster.Region;
        }

        var region = Rasterize(drawing, (int)size.X, (int)size.Y);
        known.Add(new Raster(size, region));
        return region;
    }

    private TextureRegion Rasterize(Drawing drawing, int width, int height)
    {
        int side = atlas.Texture.Width;
        bool isSmall = width * height <= side * side / LargestShare && Math.Max(width, height) <= side / 2;

        // A picture of its own lives on the display alone, as the atlas's do, and goes with them when the atlas clears.
        if (!isSmall)
            return new TextureRegion(Texture.OnDisplay(width, height, drawing.Rasterize(width, height)), Area.Unit);

        // A small picture is copied into the atlas at once, so one buffer serves them all.
        int length = width * height * 4;
        if (scratch.Length < length)
        {
            uint most = (uint)(side * side / LargestShare * 4);
            scratch = new byte[Math.Min(BitOperations.RoundUpToPowerOf2((uint)length), most)];
        }

        drawing.Rasterize(width, height, scratch);

        // A small picture goes alone too when the atlas is full: letters painted before it can take all the room.
        return atlas.Add(width, height, scratch.AsSpan(0, length)) is { } place
            ? new TextureRegion(atlas.Texture, place)
            : new TextureRegion(Texture.OnDisplay(width, height, scratch[..length]), Area.Unit);
    }

    private readonly record struct Raster(Vector2 Size, TextureRegion Region);
}
