namespace Halvorn.Engine;

/// <summary>
/// The values from which each particle draws its own. Write it as one number, or as <c>(least, most)</c>.
/// </summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Rng rng) => rng.Range(Min, Max);
}
