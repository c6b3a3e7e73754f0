namespace Halvorn.Engine;

/// <summary>A text in its object's rectangle. It understands <c>&lt;size&gt;</c> tags.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();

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

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In ems; 0 for no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far a shadow in the outline's colour lies below the letters, in ems.</summary>
    public float ShadowDrop { get; set; }

    /// <summary>The room that the letters take as they are set now, in canvas units.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The text as it is set in the rectangle now.</summary>
    internal TextLayout Layout
    {
        get
        {
            var format = new TextFormat(FontSize)
            {
                MinSize = ShrinksToFit ? FontSize / 3 : FontSize,
                Alignment = Alignment,
                Wraps = Wraps,
                IsLiteral = IsLiteral,
            };
            layout.Arrange(Text, format, Rect.Size);
            return layout;
        }
    }
}
