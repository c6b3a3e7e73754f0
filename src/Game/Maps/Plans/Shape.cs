namespace Steplings;

/// <summary>The outlines that stages and holes can have, as seen from above with +z at the top.</summary>
public enum Shape
{
    RECTANGLE,
    ROUND,
    PILL,
    HEXAGON,
    OCTAGON,
    DIAMOND,
    CROSS,
    HOURGLASS,

    /// <summary>Narrows towards the far end.</summary>
    FUNNEL,

    /// <summary>Widens towards the far end.</summary>
    FAN,

    /// <summary>Two prongs that point ahead.</summary>
    FORK,

    /// <summary>A stem with a bar across its far end.</summary>
    TEE,

    /// <summary>Two bars across, joined in the middle.</summary>
    DUMBBELL,

    /// <summary>Three bars across, joined at the right and then at the left.</summary>
    SNAKE,

    /// <summary>Leans to the right towards the far end.</summary>
    SLANT,

    ARROW,
    FLOWER,
    CLOVER,
    STAR,
    HEART,
}
