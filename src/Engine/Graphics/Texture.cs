namespace Halvorn.Engine;

/// <summary>A picture as data: four bytes a pixel (red, green, blue, premultiplied alpha), bottom row first.</summary>
public class Texture(int width, int height, byte[] pixels)
{
    private (int First, int End)? changedRows;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;

    /// <summary>Whether coordinates outside 0..1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Makes the display take <see cref="Pixels"/> again.</summary>
    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Makes the display take some rows of <see cref="Pixels"/> again.</summary>
    public void MarkChanged(int firstRow, int rowCount)
    {
        var (first, end) = changedRows ?? (firstRow, firstRow);
        changedRows = (Math.Min(first, firstRow), Math.Max(end, firstRow + rowCount));
        Version++;
    }

    /// <summary>For the display: the band of rows that has changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changedRows ?? (0, Height);
        changedRows = null;
        return (first, end - first);
    }

    /// <summary>The stored, premultiplied channels of a pixel, counted from the bottom left.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
        return Color.FromVector(new Vector4(pixel[0], pixel[1], pixel[2], pixel[3]) / 255);
    }
}
