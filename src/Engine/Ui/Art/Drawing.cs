using System.Globalization;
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
        picture = new Lazy<SKPicture?>(() => Parse(svg));
    }

    public Vector2 Size { get; }

    public Edges Border { get; }

    /// <summary>Parses the document ahead of its first use, which takes milliseconds. Safe on any thread.</summary>
    public void Prepare() => _ = picture.Value;

    /// <summary>The picture stretched over so many pixels, laid out as in a <see cref="Texture"/>.</summary>
    public byte[] Rasterize(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (picture.Value is { } content)
        {
            canvas.Translate(0, height);
            canvas.Scale(width / content.CullRect.Width, -height / content.CullRect.Height);
            canvas.DrawPicture(content);
        }

        return bitmap.Bytes;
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
