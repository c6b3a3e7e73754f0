namespace Halvorn.Engine;

/// <summary>A text in its object's rectangle. It understands <c>&lt;size&gt;</c> tags.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();

    [RunningState]
    private TextLayout? measure;

    public string Text { get; set; } = "";

    /// <summary>The height of an em in canvas units.</summary>
    public float FontSize { get; set; } = 32;

    /// <summary>Whether a text too large for the rectangle shrinks, down to a third of its size.</summary>
    public bool ShrinksToFit { get; set; } = true;

    public bool Wraps { get; set; }

    /// <summary>Where the text sits in the rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether tags are shown as they are written, as befits what a user has typed.</summary>
    public bool IsLiteral { get; set; }

    /// <summary>
    /// Room kept free after the first line, in canvas units at full size, for something set beside it: the line is
    /// aligned as if it held it.
    /// </summary>
    public float FirstLineRoom { get; set; }

    /// <summary>Fattens the strokes by so many ems, for a headline; beyond 0.03 the letters run together.</summary>
    public float Swell { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In ems, up to about 0.2; 0 for no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far a shadow in the outline's colour lies below the letters, in ems.</summary>
    public float ShadowDrop { get; set; }

    /// <summary>The room that the letters take as they are set now, in canvas units.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The room that the text takes at its full size; a wrapping one keeps within the present width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            measure ??= new TextLayout();
            measure.Arrange(Text, Format with { MinSize = FontSize }, new Vector2(Wraps ? Rect.Size.X : 0, 0));
            return measure.Size;
        }
    }

    /// <summary>The number of characters before the caret, while one is shown.</summary>
    [field: RunningState]
    internal int? Caret { get; set; }

    /// <summary>The text as it is set in the rectangle now.</summary>
    internal TextLayout Layout
    {
        get
        {
            layout.Arrange(Text, Format, Rect.Size);
            return layout;
        }
    }

    private TextFormat Format => new(FontSize)
    {
        MinSize = ShrinksToFit ? FontSize / 3 : FontSize,
        Alignment = Alignment,
        Wraps = Wraps,
        IsLiteral = IsLiteral,
        FirstLineRoom = FirstLineRoom,
    };

    internal override void Paint(Brush brush)
    {
        var glyphs = Layout.Glyphs;
        var origin = Rect.Area.Min;
        var lettering = new Lettering(Color with { A = Alpha * brush.Alpha }, OutlineColor, OutlineWidth, ShadowDrop)
        {
            Swell = Swell,
        };
        brush.Alpha = 1;
        foreach (var layer in lettering.Layers(stackalloc LetteringLayer[Lettering.MaxLayers]))
        {
            foreach (var glyph in glyphs)
                brush.Letter(glyph, origin, layer);
        }

        if (Caret is { } caret)
            PaintCaret(brush, glyphs[..Math.Min(caret, glyphs.Length)], lettering.Face);
    }

    private void PaintCaret(Brush brush, ReadOnlySpan<PlacedGlyph> before, Color color)
    {
        var area = Rect.Area;
        float height = FontSize * layout.Scale;
        float x = before.IsEmpty ? (area.Width - layout.Size.X) * Alignment.X : before[^1].End;
        float y = (area.Height - height) * Alignment.Y;
        brush.Quad(new Area(area.X + x, area.Y + y, height / 12, height), brush.Plain, color);
    }
}
