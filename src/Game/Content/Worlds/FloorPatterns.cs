namespace Steplings.Content;

/// <summary>
/// What each world lays on its floors, over two by two tiles of the block grid; the world's pale tint multiplies it.
/// Lines stay faint and keep out of the middle of a tile, where a block lies.
/// </summary>
internal static class FloorPatterns
{
    private const int SIZE = 64;

    /// <summary>The pattern of worlds that have none of their own.</summary>
    public static Texture Chequer(uint other) => Paint((u, v) => IsEven(u, v) ? Color.White : Color.Hex(other));

    public static Texture For(string world) => world switch
    {
        "Meadow" => Paint(Lawn),
        "Beach" => Paint(Ripples),
        "Candy" => Paint(CandyStripes),
        "Snow" => Paint(Ice),
        "Night" => Paint(Stars),
        _ => Chequer(0xF1F0FFu),
    };

    /// <summary>Mown stripes along the track, a tile wide, with clover here and there.</summary>
    private static Color Lawn(float u, float v)
    {
        var stripe = Color.Hex(u < 0.5f ? 0xFFFFF2u : 0xE2F0BAu);
        bool isClover = Near(u, v, 0.24f, 0.02f, 0.035f) || Near(u, v, 0.74f, 0.52f, 0.035f);
        return isClover ? Color.Hex(0xC4E6A4u) : stripe;
    }

    /// <summary>The little waves that the tide leaves in sand, across the track.</summary>
    private static Color Ripples(float u, float v)
    {
        float wave = v * 4 + 0.06f * MathF.Sin(u * MathF.Tau * 2);
        float crest = MathF.Abs(wave - MathF.Round(wave));
        return Color.Hex(crest < 0.06f ? 0xF5E3C0u : crest < 0.11f ? 0xFBF1E0u : 0xFFFFFFu);
    }

    private static Color CandyStripes(float u, float v) =>
        Color.Hex(((u + v) * 4 % 1 + 1) % 1 < 0.5f ? 0xFFFFFFu : 0xE6FAF4u);

    /// <summary>Tiles of ice with a bright edge, and a snowflake where four of them meet.</summary>
    private static Color Ice(float u, float v)
    {
        float edge = MathF.Min(Gap(u * 2), Gap(v * 2));
        float cornerU = Gap(u * 2), cornerV = Gap(v * 2);
        bool isFlake = cornerU < 0.09f && cornerV < 0.09f
            && (cornerU < 0.018f || cornerV < 0.018f || MathF.Abs(cornerU - cornerV) < 0.018f);
        if (isFlake)
            return Color.White;
        return Color.Hex(edge < 0.03f ? 0xFFFFFFu : IsEven(u, v) ? 0xE4EEFFu : 0xF2F7FFu);
    }

    /// <summary>
    /// Night-blue chequers with a faint lamplit seam, and a dim star where four tiles meet: a bright one at every
    /// corner drew a grid of crosses over the floor that the blocks had to compete with.
    /// </summary>
    private static Color Stars(float u, float v)
    {
        float du = Gap(u * 2), dv = Gap(v * 2);
        bool isStar = du + dv < 0.03f || (du < 0.01f && dv < 0.05f) || (dv < 0.01f && du < 0.05f);
        if (isStar)
            return Color.Hex(0x8C86B8u);
        return Color.Hex(MathF.Min(du, dv) < 0.012f ? 0x40405Au : IsEven(u, v) ? 0x2F3046u : 0x2A2B3Fu);
    }

    private static bool IsEven(float u, float v) => u < 0.5f == v < 0.5f;

    /// <summary>How far a coordinate, counted in tiles, lies from the nearest edge between two tiles.</summary>
    private static float Gap(float tiles) => MathF.Abs(tiles - MathF.Round(tiles)) / 2;

    private static bool Near(float u, float v, float x, float y, float radius) =>
        (u - x) * (u - x) + (v - y) * (v - y) < radius * radius;

    private static Texture Paint(Func<float, float, Color> pattern)
    {
        byte[] pixels = new byte[SIZE * SIZE * 4];
        for (int i = 0; i < SIZE * SIZE; i++)
        {
            var (y, x) = Math.DivRem(i, SIZE);
            var color = pattern((x + 0.5f) / SIZE, (y + 0.5f) / SIZE).ToVector();
            for (int channel = 0; channel < 4; channel++)
                pixels[4 * i + channel] = (byte)(255 * color[channel]);
        }

        return new Texture(SIZE, SIZE, pixels) { Repeats = true };
    }
}
