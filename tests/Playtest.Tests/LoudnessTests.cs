namespace Steplings.Tests;

public sealed class LoudnessTests
{
    [Fact]
    public void A_tone_measures_as_loud_as_its_power_and_the_weighting_favours_the_middle_of_the_range()
    {
        // A 1 kHz tone at full scale on both sides is 0 LUFS; on one side alone it is 3 dB less.
        Assert.Equal(-20, Loudness.Integrated(Tone(1000, 0.1f, 0.1f, 2)), 0.1);
        Assert.Equal(-3.01, Loudness.Integrated(Tone(1000, 1, 0, 2)), 0.1);
        Assert.InRange(Loudness.Integrated(Tone(4000, 0.1f, 0.1f, 2)), -17.2, -16.4);
        Assert.InRange(Loudness.Integrated(Tone(30, 0.1f, 0.1f, 2)), -29.5, -28.5);
    }

    [Fact]
    public void Silence_and_a_stretch_far_below_the_rest_do_not_pull_the_loudness_down()
    {
        float[] loud = Tone(1000, 0.1f, 0.1f, 2), faint = Tone(1000, 0.001f, 0.001f, 4);

        // The power of the whole would make -28.5; only the blocks that straddle the end of the tone count beside it.
        Assert.Equal(-20, Loudness.Integrated([.. loud, .. new float[loud.Length * 4], .. faint]), 0.5);
        Assert.Equal(Loudness.Silence, Loudness.Integrated(new float[loud.Length]));
        Assert.Equal([-20, -20, -20, -20, -20], Loudness.Blocks(loud), (a, b) => Math.Abs(a - b) < 0.2);
    }

    [Fact]
    public void The_treble_is_the_share_of_the_power_above_the_notes_of_a_tune()
    {
        float[] low = Tone(500, 0.1f, 0.1f, 1), high = Tone(8000, 0.1f, 0.1f, 1);

        Assert.InRange(Loudness.Treble(low), -32, -24);
        Assert.InRange(Loudness.Treble(high), -4.5, -2);
        Assert.InRange(Loudness.Treble([.. low.Zip(high, (a, b) => a + b)]), -7.5, -5);
    }

    private static float[] Tone(float frequency, float left, float right, float seconds)
    {
        var stereo = new float[2 * Waveform.ToSamples(seconds)];
        for (int i = 0; i < stereo.Length / 2; i++)
        {
            float wave = MathF.Sin(MathF.Tau * frequency * i / Waveform.SampleRate);
            (stereo[2 * i], stereo[2 * i + 1]) = (left * wave, right * wave);
        }

        return stereo;
    }
}
