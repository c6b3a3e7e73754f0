namespace Steplings.Playtest;

/// <summary>How often the effects are heard over the music, both taken as they sound in the whole mix.</summary>
internal static class Prominence
{
    /// <summary>The stretch in which an effect's start is looked for: 50 ms.</summary>
    public const int Glance = Waveform.SampleRate / 20;

    /// <summary>Quieter than this, an effect is not heard at all.</summary>
    private const double Audible = -70;

    /// <summary>An effect starts where the effects grow by this much from one glance to the next.</summary>
    private const double Rise = 6;

    /// <summary>A start quieter than this is the faint stir of a tail rather than an effect.</summary>
    private const double Heard = -50;

    /// <summary>
    /// The blocks of 400 ms in which any effect can be heard, and those of them in which the effects are louder than
    /// the music. A block that holds only the fading tail of an effect counts as one under the music.
    /// </summary>
    public static (int Sounding, int Over) InBlocks(float[] effects, float[] music)
    {
        double[] effectBlocks = Loudness.Blocks(effects), musicBlocks = Loudness.Blocks(music);
        int[] sounding = [.. Enumerable.Range(0, effectBlocks.Length).Where(i => effectBlocks[i] > Audible)];
        return (sounding.Length, sounding.Count(i => effectBlocks[i] > musicBlocks[i]));
    }

    /// <summary>The glances in which an effect starts: where the effects grow loud enough to be heard, and quickly.</summary>
    public static int[] Starts(float[] effects)
    {
        double[] glances = Loudness.Blocks(effects, Glance, Glance);
        return [.. Enumerable.Range(1, Math.Max(0, glances.Length - 1))
            .Where(i => glances[i] > Heard && glances[i] >= glances[i - 1] + Rise)];
    }

    /// <summary>
    /// How many of the starts are louder than the music, in the glance in which they start or the one after it: whether
    /// each effect is heard as it comes, whatever its tail does.
    /// </summary>
    public static int OverMusic(int[] starts, float[] effects, float[] music)
    {
        double[] effectGlances = Loudness.Blocks(effects, Glance, Glance), musicGlances = Loudness.Blocks(music, Glance, Glance);
        return starts.Count(i => Enumerable.Range(i, Math.Min(2, effectGlances.Length - i))
            .Any(glance => effectGlances[glance] > musicGlances[glance]));
    }

    /// <summary>
    /// How far from the middle the effects are heard as they start: the mean difference in level between the sides in
    /// the glances of their starts, in decibels.
    /// </summary>
    public static double OffCentre(int[] starts, float[] effects)
    {
        if (starts.Length == 0)
            return 0;

        return starts.Average(glance =>
        {
            double left = 0, right = 0;
            for (int i = glance * Glance * 2; i < (glance + 1) * Glance * 2; i += 2)
                (left, right) = (left + effects[i] * effects[i], right + effects[i + 1] * effects[i + 1]);
            return Math.Abs(10 * Math.Log10((right + 1e-12) / (left + 1e-12)));
        });
    }
}
