namespace Steplings;

/// <summary>The outlines that stages and holes can have, as seen from above with +z at the top.</summary>
public enum Shape
{
    Rectangle,
    Round,
    Pill,
    Hexagon,
    Octagon,
    Diamond,
    Cross,
    Hourglass,

    /// <summary>Narrows towards the far end.</summary>
    Funnel,

    /// <summary>Widens towards the far end.</summary>
    Fan,

    /// <summary>Two prongs that point ahead.</summary>
    Fork,

    /// <summary>A stem with a bar across its far end.</summary>
    Tee,

    /// <summary>Two bars across, joined in the middle.</summary>
    Dumbbell,

    /// <summary>Three bars across, joined at the right and then at the left.</summary>
    Snake,

    /// <summary>Leans to the right towards the far end.</summary>
    Slant,

    Arrow,
    Flower,
    Clover,
    Star,
    Heart,
}
