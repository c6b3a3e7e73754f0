namespace Steplings.Tests;

public sealed class ProminenceTests
{
    [Fact]
    public void An_effect_is_over_the_music_by_its_start_however_long_its_quiet_tail_lasts()
    {
        // Steady music for 4 s; a knock over it at 1 s that rings on faintly for 1.5 s, and a murmur under it at 3 s.
        float[] music = Tone(4, 220, level: 0.1f, from: 0);
        float[] effects = Add(Tone(4, 1000, level: 0.3f, from: 1, ringing: 0.25f), Tone(4, 1000, level: 0.02f, from: 3, ringing: 0.1f));

        var (sounding, over) = Prominence.InBlocks(effects, music);
        int[] starts = Prominence.Starts(effects);

        // The tail is under the music for most of its blocks, so that blocks make the knock look buried.
        Assert.InRange(sounding, 7, 8);
        Assert.InRange(over, 1, 2);
        Assert.Equal(2, starts.Length);
        Assert.Equal(1, Prominence.OverMusic(starts, effects, music));
        Assert.Empty(Prominence.Starts(new float[music.Length]));
    }

    [Fact]
    public void How_far_to_a_side_the_effects_start_is_measured_from_either_side_alike()
    {
        // A pop 6 dB to the left, then one 12 dB to the right: 9 dB off the middle on average.
        float[] left = Tone(1, 800, level: 0.4f, from: 0.2f, ringing: 0.05f, right: 0.2f);
        float[] right = Tone(1, 800, level: 0.1f, from: 0.6f, ringing: 0.05f, right: 0.4f);
        float[] both = Add(left, right);

        int[] starts = Prominence.Starts(both);

        Assert.Equal(2, starts.Length);
        Assert.Equal(9, Prominence.OffCentre(starts, both), 0.5);
        Assert.Equal(0, Prominence.OffCentre(Prominence.Starts(Tone(1, 800, 0.4f, 0.2f, 0.05f)), Tone(1, 800, 0.4f, 0.2f, 0.05f)), 0.01);
    }

    private static float[] Add(float[] first, float[] second)
    {
        for (int i = 0; i < first.Length; i++)
            first[i] += second[i];
        return first;
    }

    /// <summary>A tone from a time on, held, or dying away to about a third in every ringing seconds.</summary>
    /// <param name="right">The level on the right side, if it differs from the left's.</param>
    private static float[] Tone(
        float seconds, float frequency, float level, float from, float ringing = float.PositiveInfinity, float? right = null)
    {
        var stereo = new float[2 * Waveform.ToSamples(seconds)];
        for (int i = Waveform.ToSamples(from); i < stereo.Length / 2; i++)
        {
            float time = (float)i / Waveform.SampleRate - from;
            float wave = MathF.Exp(-time / ringing) * MathF.Sin(MathF.Tau * frequency * time);
            (stereo[2 * i], stereo[2 * i + 1]) = (level * wave, (right ?? level) * wave);
        }

        return stereo;
    }
}
