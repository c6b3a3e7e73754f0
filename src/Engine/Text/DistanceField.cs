namespace Halvorn.Engine;

/// <summary>
/// A glyph as the distance of each texel from its edge. One field draws the glyph crisply at every size, and cutting it
/// at a lower level draws it fatter, which is how outlines and shadows are made.
/// </summary>
internal sealed class DistanceField
{
    public const int TexelsPerEm = 64;

    /// <summary>The furthest that a glyph can be grown, in ems.</summary>
    public const float MaxGrowth = (Outside - 3f) / TexelsPerEm;

    /// <summary>The texels over which the level runs from 0 to 1; the lettering shaders hold the same number.</summary>
    private const int Range = 24;

    private const int Outside = 17;

    private readonly Vector2 origin;

    /// <param name="edge">Closed loops of straight pieces, in texels from the pen's place on the baseline.</param>
    public DistanceField(List<(Vector2 From, Vector2 To)> edge)
    {
        var (min, max) = (edge[0].From, edge[0].From);
        foreach (var (from, _) in edge)
            (min, max) = (Vector2.Min(min, from), Vector2.Max(max, from));
        origin = Vector2.Round(min) - new Vector2(Outside);
        var size = Vector2.Round(max) + new Vector2(Outside) - origin;
        (Width, Height) = ((int)size.X, (int)size.Y);

        Levels = new byte[Width * Height];
        float[] squares = new float[Width + Vector<float>.Count];
        bool[] crossings = new bool[Width];
        for (int y = 0; y < Height; y++)
        {
            Array.Fill(squares, Outside * Outside);
            Array.Clear(crossings);
            var firstTexel = origin + new Vector2(0.5f, y + 0.5f);
            foreach (var (from, to) in edge)
                MeasureRow(from - firstTexel, to - firstTexel, squares, crossings);
            EncodeRow(Levels.AsSpan(y * Width, Width), squares, crossings);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One byte a texel, bottom row first, rising towards the inside.</summary>
    public byte[] Levels { get; }

    /// <summary>What the field covers, in ems from the pen's place on the baseline.</summary>
    public Area Extent => Area.Between(origin / TexelsPerEm, (origin + new Vector2(Width, Height)) / TexelsPerEm);

    /// <summary>The level, in 0..1, of the edge of a glyph that has grown by so many ems.</summary>
    public static float EdgeLevel(float growth) => (Outside - MathF.Min(growth, MaxGrowth) * TexelsPerEm) / Range;

    /// <summary>Takes one piece of the edge into account for the row of texels at (0, 0), (1, 0) and so on.</summary>
    private static void MeasureRow(Vector2 from, Vector2 to, float[] squares, bool[] crossings)
    {
        var (min, max, along) = (Vector2.Min(from, to), Vector2.Max(from, to), to - from);
        if (min.Y > Outside || max.Y < -Outside || along == Vector2.Zero)
            return;
        if (from.Y > 0 != to.Y > 0)
            crossings[(int)MathF.Ceiling(from.X - along.X * from.Y / along.Y)] ^= true;

        var direction = along / along.LengthSquared();
        int end = Math.Min(crossings.Length, (int)max.X + Outside + 1);
        for (int x = Math.Max(0, (int)min.X - Outside); x < end; x += Vector<float>.Count)
        {
            var dx = Vector.CreateSequence(x - from.X, 1);
            var dy = new Vector<float>(-from.Y);
            var t = Vector.ClampNative(dx * direction.X + dy * direction.Y, Vector<float>.Zero, Vector<float>.One);
            (dx, dy) = (dx - t * along.X, dy - t * along.Y);
            Vector.MinNative(new Vector<float>(squares, x), dx * dx + dy * dy).CopyTo(squares, x);
        }
    }

    private static void EncodeRow(Span<byte> levels, float[] squares, bool[] crossings)
    {
        bool isInside = false;
        for (int x = 0; x < levels.Length; x++)
        {
            isInside ^= crossings[x];
            float depth = MathF.Sqrt(squares[x]) * (isInside ? 1 : -1);
            levels[x] = (byte)(Maths.Clamp01((Outside + depth) / Range) * 255 + 0.5f);
        }
    }
}
