namespace Steplings.Content;

/// <summary>The colours that hats, costumes and trimmings share, so that any of them go together.</summary>
internal static class Paints
{
    public const uint WHITE = 0xFFFFFF;
    public const uint IVORY = 0xFFF1D4;
    public const uint INK = Face.INK;
    public const uint CHARCOAL = 0x383C5E;
    public const uint STEEL = 0xB9C6DE;
    public const uint IRON = 0x76829F;
    public const uint GOLD = 0xFFC629;
    public const uint LEMON = 0xFFE45C;
    public const uint ORANGE = 0xFF8A24;
    public const uint CHERRY = 0xF0364F;
    public const uint PINK = 0xFF9EC4;
    public const uint VIOLET = 0x7B4BE0;
    public const uint DENIM = 0x3757B8;
    public const uint AQUA = 0x5FE0F5;
    public const uint TEAL = 0x19B8A6;
    public const uint LEAF = 0x4CC94F;
    public const uint STRAW = 0xF5CE7A;
    public const uint TAN = 0xC98A4B;
    public const uint LEATHER = 0x7D4A2B;

    /// <summary>On a part that takes the racer's colour, it gives a darker shade of that.</summary>
    public const uint SHADE = 0xB4B4CC;

    /// <summary>One of several colours by a running number, for stripes and sprinkles.</summary>
    public static Color InTurn(float index, params ReadOnlySpan<uint> colors) =>
        Color.Hex(colors[((int)MathF.Floor(index) % colors.Length + colors.Length) % colors.Length]);

    /// <summary>Wedges round the y axis, as on a beach ball.</summary>
    public static Func<Vector3, Color> Wedges(int count, params uint[] colors) =>
        point => InTurn(MathF.Atan2(point.X, point.Z) / MathF.Tau * count, colors);
}
