namespace Steplings.Content;

/// <summary>The colours that hats, costumes and trimmings share, so that any of them go together.</summary>
internal static class Paints
{
    public const uint White = 0xFFFFFF;
    public const uint Ivory = 0xFFF1D4;
    public const uint Ink = Face.Ink;
    public const uint Charcoal = 0x383C5E;
    public const uint Steel = 0xB9C6DE;
    public const uint Iron = 0x76829F;
    public const uint Gold = 0xFFC629;
    public const uint Lemon = 0xFFE45C;
    public const uint Orange = 0xFF8A24;
    public const uint Cherry = 0xF0364F;
    public const uint Pink = 0xFF9EC4;
    public const uint Violet = 0x7B4BE0;
    public const uint Denim = 0x3757B8;
    public const uint Aqua = 0x5FE0F5;
    public const uint Teal = 0x19B8A6;
    public const uint Leaf = 0x4CC94F;
    public const uint Straw = 0xF5CE7A;
    public const uint Tan = 0xC98A4B;
    public const uint Leather = 0x7D4A2B;

    /// <summary>On a part that takes the racer's colour, it gives a darker shade of that.</summary>
    public const uint Shade = 0xB4B4CC;

    /// <summary>One of several colours by a running number, for stripes and sprinkles.</summary>
    public static Color InTurn(float index, params ReadOnlySpan<uint> colors) =>
        Color.Hex(colors[((int)MathF.Floor(index) % colors.Length + colors.Length) % colors.Length]);

    /// <summary>Wedges round the y axis, as on a beach ball.</summary>
    public static Func<Vector3, Color> Wedges(int count, params uint[] colors) =>
        point => InTurn(MathF.Atan2(point.X, point.Z) / MathF.Tau * count, colors);
}
