using HarfBuzzSharp;
using SkiaSharp;

namespace Halvorn.Engine;

/// <summary>The one typeface of the application. All lengths are in ems. Safe on any thread.</summary>
internal sealed class Font
{
    /// <summary>The height of a capital letter above the baseline.</summary>
    public const float CapHeight = 0.727f;

    private static readonly Lazy<Font> shared = new(() => new Font(FontBundle.ReadBold()));

    // A pair has to stay two glyphs for its spacing to be read.
    private static readonly Feature[] noLigatures = [Feature.Parse("-liga"), Feature.Parse("-calt")];

    private readonly Lock gate = new();
    private readonly Dictionary<char, Glyph> glyphs = [];
    private readonly Dictionary<int, float> kernings = [];
    private readonly HarfBuzzSharp.Buffer pair = new();
    private readonly HarfBuzzSharp.Font shaper;
    private readonly SKFont outlines;
    private readonly float unitsPerEm;

    private Font(byte[] file)
    {
        var data = SKData.CreateCopy(file);
        outlines = new SKFont(SKTypeface.FromData(data), DistanceField.TexelsPerEm) { Hinting = SKFontHinting.None };
        var face = new Face(new Blob(data.Data, file.Length, MemoryMode.ReadOnly, data.Dispose), 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetFunctionsOpenType();
    }

    public static Font Default => shared.Value;

    /// <summary>The glyph of a character; a question mark for one that the typeface lacks.</summary>
    public Glyph this[char character]
    {
        get
        {
            lock (gate)
            {
                if (!glyphs.TryGetValue(character, out var glyph))
                    glyphs[character] = glyph = shaper.TryGetGlyph(character, out uint id) ? Load(id) : this['?'];
                return glyph;
            }
        }
    }

    /// <summary>What is added to the advance of a character when another follows it; mostly zero or negative.</summary>
    public float Kerning(char first, char second)
    {
        lock (gate)
        {
            int key = first << 16 | second;
            if (!kernings.TryGetValue(key, out float kerning))
                kernings[key] = kerning = MeasureKerning(first, second);
            return kerning;
        }
    }

    private Glyph Load(uint id) =>
        new(shaper.GetHorizontalGlyphAdvance(id) / unitsPerEm, new Lazy<DistanceField?>(() => Trace(id)));

    private DistanceField? Trace(uint id)
    {
        SKPath? path;
        lock (gate)
            path = outlines.GetGlyphPath((ushort)id);
        using (path)
            return path is null or { IsEmpty: true } ? null : new DistanceField(GlyphOutline.Flatten(path));
    }

    private float MeasureKerning(char first, char second)
    {
        pair.ClearContents();
        pair.AddUtf16([first, second]);
        pair.GuessSegmentProperties();
        shaper.Shape(pair, noLigatures);
        if (pair.Length != 2)
            return 0;

        int plainAdvance = shaper.GetHorizontalGlyphAdvance(pair.GetGlyphInfoSpan()[0].Codepoint);
        return (pair.GetGlyphPositionSpan()[0].XAdvance - plainAdvance) / unitsPerEm;
    }
}
