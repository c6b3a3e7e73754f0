namespace Halvorn.Engine;

/// <summary>A smooth function through keys, level before the first and after the last. Immutable.</summary>
public sealed class Curve
{
    private readonly Key[] keys;

    /// <param name="keys">At least one, in rising order of time.</param>
    public Curve(params Key[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
    }

    public static Curve Linear(float from, float to) => new(new Key(0, from, to - from), new Key(1, to, to - from));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            if (time >= b.Time)
                continue;

            float span = b.Time - a.Time;
            float t = (time - a.Time) / span;
            return float.Lerp(a.Value, b.Value, Maths.SmoothStep(t))
                + span * t * (1 - t) * (a.Slope * (1 - t) - b.Slope * t);
        }

        return keys[^1].Value;
    }

    /// <summary>A point of the curve; with no slope the curve is level there.</summary>
    public readonly record struct Key(float Time, float Value, float Slope = 0);
}
