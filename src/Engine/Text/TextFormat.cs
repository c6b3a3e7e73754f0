namespace Halvorn.Engine;

/// <summary>How a text is set in its box.</summary>
/// <param name="Size">The height of an em, in the units of the box.</param>
internal readonly record struct TextFormat(float Size)
{
    /// <summary>How far the text may shrink to fit its box; it keeps its size when this is not below it.</summary>
    public float MinSize { get; init; } = Size;

    /// <summary>Where the text sits in the box: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Alignment { get; init; }

    public bool Wraps { get; init; }

    /// <summary>Whether tags are shown as they are written, as befits what a user has typed.</summary>
    public bool IsLiteral { get; init; }

    /// <summary>
    /// Room kept free after the first line, in the units of the box at full size, for something set beside it: the
    /// line is aligned and fitted as if it held it.
    /// </summary>
    public float FirstLineRoom { get; init; }
}
