namespace Halvorn.Testing;

/// <summary>Pictures of a host that was given an <see cref="OffscreenDisplay"/>.</summary>
public static class Pictures
{
    /// <summary>Runs one frame and returns it as the player would see it.</summary>
    public static Texture TakePicture(this TestHost host)
    {
        var display = host.Display as OffscreenDisplay
            ?? throw new InvalidOperationException("The host has no offscreen display.");
        bool drewEveryFrame = display.DrawsEveryFrame;
        display.DrawsEveryFrame = true;
        host.RunFrames();
        display.DrawsEveryFrame = drewEveryFrame;
        return display.Capture();
    }

    /// <summary>Runs one frame and writes it to a PNG file, making the folder if need be.</summary>
    public static void SavePicture(this TestHost host, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Png.Encode(host.TakePicture()));
    }

    /// <summary>
    /// How far apart two pictures of one size lie, on average over the pixels and channels of the rows between two
    /// heights, given as shares of the picture's height from its bottom.
    /// </summary>
    public static float Difference(Texture one, Texture other, float from = 0, float to = 1)
    {
        var (first, end) = ((int)(from * one.Height), (int)(to * one.Height));
        float sum = 0;
        for (int y = first; y < end; y++)
        {
            for (int x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                sum += MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
            }
        }

        return sum / (3 * one.Width * Math.Max(1, end - first));
    }
}
