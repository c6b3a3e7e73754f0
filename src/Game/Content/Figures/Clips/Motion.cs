namespace Steplings.Content;

/// <summary>The two ways in which the figure's clips are written: as waves, and as key stances.</summary>
internal static class Motion
{
    /// <summary>A sine wave with one period from 0 to 1.</summary>
    public static float Wave(float cycles) => float.SinPi(2 * cycles);

    /// <summary>Rises smoothly to 1 at a phase and is 0 further than <paramref name="reach"/> from it.</summary>
    public static float Bump(float phase, float at, float reach) => Maths.SmoothStep(1 - MathF.Abs(phase - at) / reach);

    public static AnimationClip Loop(string name, float duration, Func<float, Stance> stanceAt, string? speed = null) =>
        new(name, duration, (pose, phase) => stanceAt(phase).Apply(pose)) { Loops = true, SpeedParameter = speed };

    /// <summary>A clip that flows through key stances, given in rising order of phase from 0 to 1.</summary>
    public static AnimationClip Keyed(string name, float duration, params (float Phase, Stance Stance)[] keys) =>
        new(name, duration, (pose, phase) => Between(keys, phase).Apply(pose));

    private static Stance Between((float Phase, Stance Stance)[] keys, float phase)
    {
        int next = 1;
        while (next < keys.Length - 1 && keys[next].Phase < phase)
            next++;

        // Half eased: the movement marks each key without stopping at it.
        float t = Maths.InverseLerp(keys[next - 1].Phase, keys[next].Phase, phase);
        return Stance.Lerp(keys[next - 1].Stance, keys[next].Stance, (t + Maths.SmoothStep(t)) / 2);
    }
}
