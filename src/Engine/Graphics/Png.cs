/*
 * Copies a texture's pixels into a Skia bitmap in reversed row order, then compresses that to PNG
 * bytes.
 */
using SkiaSharp;

namespace Halvorn.Engine;

/// <summary>Writes pictures in the PNG format.</summary>
public static class Png
{
    public static byte[] Encode(Texture picture)
    {
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var topDown = bitmap.GetPixelSpan();
        int stride = picture.Width * 4;
        // Pixels begin with the bottom row, the bitmap with the top one: of 3 rows, row 0 goes to
        // row 2.
        for (int y = 0; y < picture.Height; y++)
            picture.Pixels.AsSpan(y * stride, stride).CopyTo(topDown[((picture.Height - 1 - y) * stride)..]);

        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }
}
