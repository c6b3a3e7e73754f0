namespace Halvorn.Engine;

/// <summary>One of the sine waves in which a struck or plucked thing rings.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Level">Its size at the strike.</param>
/// <param name="Decay">The seconds in which it falls to about a third.</param>
public readonly record struct Partial(float Ratio, float Level, float Decay);
