namespace Halvorn.Engine;

/// <summary>A picture as data: four bytes a pixel (red, green, blue, premultiplied alpha), bottom row first.</summary>
public class Texture(int width, int height, byte[] pixels)
{
    private const int LeastStage = 64 << 10;
    private const int MostStage = 1 << 20;

    private (int First, int End)? changedRows;
    private readonly List<Patch> patches = [];

    // What is written waits here for the display, in one buffer that serves every frame.
    private byte[] staged = [];
    private int stagedLength;
    private bool isPaintedOnce;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;

    /// <summary>Whether coordinates outside 0..1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A texture whose picture lives on the display alone: <see cref="Pixels"/> stays empty, and what is put in goes
    /// by <see cref="Write"/>. Its content goes with the display's copy, so its owner fills it afresh when that goes.
    /// </summary>
    public static Texture OnDisplay(int width, int height) => new(width, height, []);

    /// <summary>
    /// A texture like <see cref="OnDisplay(int, int)"/> whose whole picture is given now: the display takes the pixels
    /// when it first draws it, and the texture lets them go. Its owner paints it afresh when the display's copy goes.
    /// </summary>
    /// <param name="pixels">Laid out as <see cref="Pixels"/>; kept, not copied, until the display has them.</param>
    public static Texture OnDisplay(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        var texture = new Texture(width, height, []) { staged = pixels, isPaintedOnce = true };
        texture.patches.Add(new Patch(0, 0, width, height, 0));
        texture.stagedLength = width * height * 4;
        texture.Version++;
        return texture;
    }

    /// <summary>For the display: what <see cref="Write"/> put in since <see cref="ForgetPatches"/>, in that order.</summary>
    public IReadOnlyList<Patch> Patches => patches;

    /// <summary>For the display: the pixels of <see cref="Patches"/>, each from its <see cref="Patch.Start"/>.</summary>
    public ReadOnlySpan<byte> Staged => staged.AsSpan(0, stagedLength);

    /// <summary>
    /// Gives room for a rectangle of pixels, laid out as <see cref="Pixels"/>, to go into a texture made by
    /// <see cref="OnDisplay(int, int)"/>; the caller fills it at once, and the display takes it when it next draws the texture.
    /// </summary>
    public Span<byte> Write(int left, int bottom, int width, int height)
    {
        int length = width * height * 4;
        if (stagedLength + length > staged.Length)
        {
            var larger = new byte[Math.Max(BitOperations.RoundUpToPowerOf2((uint)(stagedLength + length)), LeastStage)];
            staged.AsSpan(0, stagedLength).CopyTo(larger);
            staged = larger;
        }

        patches.Add(new Patch(left, bottom, width, height, stagedLength));
        stagedLength += length;
        Version++;
        return staged.AsSpan(stagedLength - length, length);
    }

    /// <summary>For the display, once it has taken <see cref="Patches"/>.</summary>
    public void ForgetPatches()
    {
        patches.Clear();
        stagedLength = 0;

        // A picture that came whole is written only once. A burst such as the first screen's pictures is not worth all
        // its room, but the stage that is kept is the largest, so that a later screen's pictures, such as the win
        // screen's, find room at once rather than in a chain of ever larger buffers in the very frame that they show.
        if (isPaintedOnce)
            staged = [];
        else if (staged.Length > MostStage)
            staged = GC.AllocateUninitializedArray<byte>(MostStage);
    }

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

/// <summary>
/// A rectangle of a texture, counted from its bottom left, whose pixels lie in <see cref="Texture.Staged"/> from
/// <paramref name="Start"/>, four bytes a pixel, bottom row first.
/// </summary>
public readonly record struct Patch(int Left, int Bottom, int Width, int Height, int Start);
