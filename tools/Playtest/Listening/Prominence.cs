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

    /// <summary>
    /// The effects' starts, and those at which they are louder than the music, in the glance in which they start or
    /// the one after it: whether each one is heard as it comes, whatever its tail does.
    /// </summary>
    public static (int Starts, int Over) AtStarts(float[] effects, float[] music)
    {
        double[] effectGlances = Loudness.Blocks(effects, Glance, Glance), musicGlances = Loudness.Blocks(music, Glance, Glance);
        int starts = 0, over = 0;
        for (int i = 1; i < effectGlances.Length; i++)
        {
            if (effectGlances[i] <= Heard || effectGlances[i] < effectGlances[i - 1] + Rise)
                continue;

            starts++;
            int next = Math.Min(i + 1, effectGlances.Length - 1);
            if (effectGlances[i] > musicGlances[i] || effectGlances[next] > musicGlances[next])
                over++;
        }

        return (starts, over);
    }
}
