namespace Halvorn.Engine;

/// <summary>Melts scenery into the sky, more and more on the way down. The default melts nothing.</summary>
/// <param name="Top">The world height above which only <paramref name="Least"/> applies.</param>
/// <param name="Bottom">The world height below which only sky is left.</param>
/// <param name="Least">The share of sky at any height, in 0..1.</param>
public readonly record struct Haze(float Top, float Bottom, float Least = 0);
