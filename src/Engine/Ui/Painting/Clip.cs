namespace Halvorn.Engine;

/// <summary>What the masks above an element let through, in pixels.</summary>
/// <param name="Area">What all of them share.</param>
/// <param name="Rounded">The innermost mask that has round corners.</param>
/// <param name="Radius">The radius of those corners; 0 when there is no such mask.</param>
/// <param name="Hole">What the innermost cutout above the element leaves out; empty when there is none.</param>
/// <param name="HoleRadius">The radius of the hole's corners.</param>
public readonly record struct Clip(
    Area Area, Area Rounded = default, float Radius = 0, Area Hole = default, float HoleRadius = 0)
{
    public bool HasHole => Hole is { Width: > 0, Height: > 0 };

    internal Clip Within(Area mask, float radius) => radius > 0
        ? this with { Area = Area.Intersect(mask), Rounded = mask, Radius = MathF.Min(radius, MathF.Min(mask.Width, mask.Height) / 2) }
        : this with { Area = Area.Intersect(mask) };

    internal Clip Without(Area hole, float radius) =>
        this with { Hole = hole, HoleRadius = MathF.Min(radius, MathF.Min(hole.Width, hole.Height) / 2) };
}
