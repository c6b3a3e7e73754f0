namespace Halvorn.Engine;

/// <summary>What the masks above an element let through, in pixels.</summary>
/// <param name="Area">What all of them share.</param>
/// <param name="Rounded">The innermost mask that has round corners.</param>
/// <param name="Radius">The radius of those corners; 0 when there is no such mask.</param>
public readonly record struct Clip(Area Area, Area Rounded = default, float Radius = 0)
{
    internal Clip Within(Area mask, float radius) => radius > 0
        ? new Clip(Area.Intersect(mask), mask, MathF.Min(radius, MathF.Min(mask.Width, mask.Height) / 2))
        : this with { Area = Area.Intersect(mask) };
}
