using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>Sets a text in a box. It works again only when something has changed, and then makes no garbage.</summary>
internal sealed class TextLayout
{
    /// <summary>In ems. Capitals stand in the middle of a line.</summary>
    public const float LineHeight = 1.18f;

    private const float Slack = 0.002f;
    private const int ShrinkSteps = 7;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private readonly Stack<float> sizes = new();
    private (string? Text, TextFormat Format, Vector2 Box) arranged;
    private bool hasSplitWord;

    /// <summary>Every character that takes room, blanks included, from the bottom-left corner of the box.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The room that the text takes, which may be more than its box.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The factor by which the text has shrunk to fit; 1 when it has not.</summary>
    public float Scale { get; private set; }

    public int LineCount => lines.Count;

    /// <returns>Whether anything changed.</returns>
    public bool Arrange(string text, TextFormat format, Vector2 box)
    {
        if (arranged.Text == text && arranged.Format == format && arranged.Box == box)
            return false;

        arranged = (text, format, box);
        ReadLetters(text, format);
        if (!FitsAt(1) && format.MinSize < format.Size)
            Shrink(format.MinSize / format.Size);
        Place();
        return true;
    }

    private void ReadLetters(string text, TextFormat format)
    {
        var font = Font.Default;
        letters.Clear();
        sizes.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i] == '\t' ? ' ' : text[i];
            if (character == '<' && !format.IsLiteral
                && SizeTag.Read(text.AsSpan(i), format.Size, sizes) is > 0 and var length)
            {
                i += length - 1;
            }
            else if (character != '\r' && !char.IsLowSurrogate(character))
            {
                float size = sizes.TryPeek(out float tagged) ? tagged : format.Size;
                float kerning = letters.Count > 0 ? font.Kerning(letters[^1].Character, character) : 0;
                letters.Add(new Letter(character, font[character], size, kerning * size));
            }
        }
    }

    private void Shrink(float smallest)
    {
        var (fitting, tooLarge) = (smallest, 1f);
        for (int step = 0; step < ShrinkSteps; step++)
        {
            float middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = FitsAt(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        FitsAt(fitting);
    }

    /// <summary>Breaks the lines for a scale and tells whether they stay in the box with every word whole.</summary>
    private bool FitsAt(float scale)
    {
        var (_, format, box) = arranged;
        lines.Clear();
        hasSplitWord = false;
        var size = Vector2.Zero;
        for (int start = 0; start <= letters.Count;)
        {
            float room = lines.Count == 0 ? format.FirstLineRoom : 0;
            var line = TakeLine(ref start, (format.Wraps ? (box.X + Slack) / scale : float.PositiveInfinity) - room);
            line = line with { Width = line.Width + room };
            lines.Add(line);
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + HeightOf(line));
        }

        (Size, Scale) = (size * scale, scale);

        // The air above and below the capitals may stick out: a box as tall as an em holds one line.
        float air = (LineHeight - 1) * lines[0].Size * scale;
        return !hasSplitWord && Size.X <= box.X + Slack && Size.Y - air <= box.Y + Slack;
    }

    /// <summary>Takes as many words as fit and moves <paramref name="next"/> to the start of the next line.</summary>
    private Line TakeLine(ref int next, float maxWidth)
    {
        var line = new Line(next, next, 0, 0);
        Line? atLastBreak = null;
        float pen = 0;
        for (int i = line.Start; i < letters.Count && letters[i].Character != '\n'; i++)
        {
            var letter = letters[i];
            pen += (i > line.Start ? letter.Kerning : 0) + letter.Glyph.Advance * letter.Size;
            bool isBlank = letter.Character == ' ';
            if (pen > maxWidth && !isBlank && i > line.Start)
            {
                hasSplitWord |= atLastBreak is null;
                line = atLastBreak ?? line;
                next = line.End;
                return line;
            }

            line = new Line(line.Start, i + 1, isBlank ? line.Width : pen, MathF.Max(line.Size, letter.Size));
            if (isBlank || letter.Character == '-')
                atLastBreak = line;
        }

        next = line.End + 1;
        return line.Size > 0 ? line : line with { Size = arranged.Format.Size };
    }

    private float HeightOf(Line line) => line.Size * LineHeight;

    private void Place()
    {
        var (_, format, box) = arranged;
        glyphs.Clear();
        float top = (box.Y - Size.Y) * format.Alignment.Y + Size.Y;
        foreach (var line in lines)
        {
            float baseline = top - (HeightOf(line) + line.Size * Font.CapHeight) * Scale / 2;
            float pen = (box.X - line.Width * Scale) * format.Alignment.X;
            for (int i = line.Start; i < line.End; i++)
            {
                var letter = letters[i];
                pen += i > line.Start ? letter.Kerning * Scale : 0;
                glyphs.Add(new PlacedGlyph(letter.Glyph, new Vector2(pen, baseline), letter.Size * Scale));
                pen += letter.Glyph.Advance * letter.Size * Scale;
            }

            top -= HeightOf(line) * Scale;
        }
    }

    private readonly record struct Letter(char Character, Glyph Glyph, float Size, float Kerning);

    /// <param name="Width">Without the blanks at its end, with the room kept after the first line.</param>
    /// <param name="Size">That of its largest letter.</param>
    private readonly record struct Line(int Start, int End, float Width, float Size);
}
