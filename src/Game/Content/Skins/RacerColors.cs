using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The colours in which the player can race, and the drop of paint that stands for one in menus.</summary>
internal static class RacerColors
{
    /// <summary>
    /// How much of the sky's blue tint the racers, their blocks and their steps take in shade: under the whole of it
    /// turquoise turns into the blue of a figure in the sun, and pink into violet.
    /// </summary>
    public const float SHADE_TINT = 0.5f;

    /// <summary>
    /// Rivals take theirs from the first six, so no colour may be close to more than one of those, and those six lie
    /// round the wheel of hues: turquoise fills the gap between green and blue, where pink would sit beside violet, and
    /// is lighter than both, as a darker one would blur into the blue in shade.
    /// </summary>
    public static IReadOnlyList<(string Id, Color Color)> All { get; } =
    [
        Named("blue", 0x2F9BFF), Named("red", 0xFF5A6E), Named("green", 0x4FD65C),
        Named("yellow", 0xFFC629), Named("violet", 0xA34DF0), Named("turquoise", 0x30EEF5),
        Named("orange", 0xFF8A24), Named("pink", 0xFFB0EE), Named("lime", 0x96EE20),
        Named("sapphire", 0x2F45C8), Named("ruby", 0xC4183C), Named("emerald", 0x0E8F55),
        Named("cocoa", 0x9A5B34), Named("magenta", 0xB814B8), Named("olive", 0x7C8F1A),
        Named("mint", 0x30E889), Named("lagoon", 0x0A7480), Named("midnight", 0x454B72),
    ];

    /// <summary>As round as a head below, so that a face fits it.</summary>
    public static Mesh Drop => field ??= Lathe(
            Contour.Open(
            [
                .. Contour.Arc(Skeleton.HEAD_RADIUS, -90, 34, 10).Pairs,
                (0.29f, 0.38f), (0.19f, 0.49f), (0.1f, 0.6f), (0.04f, 0.7f), (0, 0.73f),
            ]),
            sides: 24)
        .Warped(point => point with { X = point.X + 0.6f * MathF.Pow(MathF.Max(point.Y - 0.25f, 0), 2) })
        .ToMesh("Drop");

    /// <summary>On both sides, because the drop spins.</summary>
    public static Mesh DropFace => field ??= (Face.Eyes + Face.Smile).Around(2).ToMesh("Face");

    private static (string, Color) Named(string id, uint rgb) => (id, Color.Hex(rgb));
}
