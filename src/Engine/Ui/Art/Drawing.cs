using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Halvorn.Engine;

/// <summary>An SVG document. Only its root element is read until somebody needs the picture itself.</summary>
internal sealed class Drawing
{
    /// <summary>The parser makes no promise about threads.</summary>
    private static readonly Lock parserGate = new();

    private readonly Lazy<SKPicture?> picture;

    /// <exception cref="FormatException">The root element lacks a view box or has a malformed border.</exception>
    public Drawing(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        Size = Numbers(reader.GetAttribute("viewBox")) is [_, _, > 0 and var width, > 0 and var height]
            ? new Vector2(width, height)
            : throw new FormatException($"The drawing {name} needs a viewBox.");
        Border = Numbers(reader.GetAttribute("data-border")) switch
        {
            [] => default,
            [var all] => new Edges(all),
            [var left, var bottom, var right, var top] => new Edges(left, bottom, right, top),
            _ => throw new FormatException($"The border of the drawing {name} needs one number or four."),
        };
        Largest = Numbers(reader.GetAttribute("data-largest")) switch
        {
            [] => int.MaxValue,
            [>= 1 and var largest] when largest == MathF.Floor(largest) => (int)largest,
            _ => throw new FormatException($"The largest side of the drawing {name} needs to be a whole number of pixels."),
        };
        picture = new Lazy<SKPicture?>(() => Parse(svg));
    }

    public Vector2 Size { get; }

    public Edges Border { get; }

    /// <summary>
    /// The longest side in pixels at which the picture is worth rasterising: a soft one, such as a glow, is drawn
    /// smoothed up beyond it and looks the same, for a fraction of the memory and the time.
    /// </summary>
    public int Largest { get; }

    /// <summary>Parses the document ahead of its first use, which takes milliseconds. Safe on any thread.</summary>
    public void Prepare() => _ = picture.Value;

    /// <summary>The picture stretched over so many pixels, laid out as in a <see cref="Texture"/>.</summary>
    public byte[] Rasterize(int width, int height)
    {
        byte[] pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        Rasterize(width, height, pixels);
        return pixels;
    }

    /// <summary>The same into the start of a buffer that a caller keeps, which is cleared first.</summary>
    public void Rasterize(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(layout, pinned.AddrOfPinnedObject(), layout.RowBytes))
                throw new InvalidOperationException($"No bitmap of {width} by {height} pixels could be made.");

            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            if (picture.Value is { } content)
            {
                canvas.Translate(0, height);
                canvas.Scale(width / content.CullRect.Width, -height / content.CullRect.Height);
                canvas.DrawPicture(content);
            }

            canvas.Flush();
        }
        finally
        {
            pinned.Free();
        }
    }

    private static SKPicture? Parse(string svg)
    {
        lock (parserGate)
            return new SKSvg().FromSvg(svg);
    }

    private static float[] Numbers(string? text) => Array.ConvertAll(
        text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
        number => float.Parse(number, CultureInfo.InvariantCulture));
}
