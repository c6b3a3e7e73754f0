namespace Halvorn.Engine;

/// <summary>A sprite, or a plain rectangle without one. A sprite with a border is sliced, so its corners keep shape.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Whether an unsliced sprite keeps its proportions, centred in the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The higher it is, the smaller the borders of a sliced sprite are drawn.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    public Fill Fill { get; set; }

    /// <summary>The share that is drawn, unless <see cref="Fill"/> is <see cref="Fill.Whole"/>.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public bool IsGreyScale { get; set; }
}

/// <summary>The way in which an image is uncovered as its fill amount rises.</summary>
public enum Fill
{
    Whole,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
