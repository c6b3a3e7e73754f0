namespace Halvorn.Engine;

/// <summary>The colours and the widths, in world units, between which a band changes from end to end.</summary>
public readonly record struct RibbonStyle(Color StartColor, Color EndColor, float StartWidth, float EndWidth);
