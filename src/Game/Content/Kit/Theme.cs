namespace Steplings.Content;

/// <summary>The colours that all screens share.</summary>
internal static class Theme
{
    public static readonly Color Sky = Color.Hex(0x5CB8FF);

    /// <summary>Outlines of white lettering, and lettering on cream.</summary>
    public static readonly Color Ink = Color.Hex(0x27346E);

    public static readonly Color Cream = Color.Hex(0xFFF8E8);

    /// <summary>Wells and rows sunk into a cream panel.</summary>
    public static readonly Color Sand = Color.Hex(0xF3E2C0);

    /// <summary>What lies over the world behind a panel.</summary>
    public static readonly Color Dim = Color.Hex(0x2230A8, 0.62f);

    /// <summary>Goes on.</summary>
    public static readonly Tone Green = new(0x55DB5C, 0x8CF08A, 0x2BA544, 0x17682E);

    /// <summary>A reward or an advert.</summary>
    public static readonly Tone Gold = new(0xFFC629, 0xFFE47A, 0xEE8F12, 0x94500A);

    /// <summary>Neutral.</summary>
    public static readonly Tone Blue = new(0x3FA4FF, 0x86CBFF, 0x2470DB, 0x1A418F);

    /// <summary>Closes.</summary>
    public static readonly Tone Red = new(0xFF5F72, 0xFF9AA5, 0xD5304F, 0x861A37);

    /// <summary>Special: bonus levels, skins.</summary>
    public static readonly Tone Violet = new(0xA673FF, 0xCBAAFF, 0x7943DB, 0x48238F);

    /// <summary>Not available.</summary>
    public static readonly Tone Grey = new(0xB4BDD1, 0xD6DCE9, 0x8791AC, 0x535D7D);

    public static readonly Tone Paper = new(0xFFF8E8, 0xFFFFFF, 0xE8CFA0, 0x27346E);
}
