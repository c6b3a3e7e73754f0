namespace Steplings.Tests;

public sealed class ProminenceTests
{
    [Fact]
    public void An_effect_is_over_the_music_by_its_start_however_long_its_quiet_tail_lasts()
    {
        // Steady music for 4 s; a knock over it at 1 s that rings on faintly for 1.5 s, and a murmur under it at 3 s.
        float[] music = Tone(4, 220, level: 0.1f, from: 0);
        float[] effects = Tone(4, 1000, level: 0.3f, from: 1, ringing: 0.25f);
        float[] murmur = Tone(4, 1000, level: 0.02f, from: 3, ringing: 0.1f);
        for (int i = 0; i < effects.Length; i++)
            effects[i] += murmur[i];

        var (sounding, over) = Prominence.InBlocks(effects, music);
        var (starts, startsOver) = Prominence.AtStarts(effects, music);

        // The tail is under the music for most of its blocks, so that blocks make the knock look buried.
        Assert.InRange(sounding, 7, 8);
        Assert.InRange(over, 1, 2);
        Assert.Equal((2, 1), (starts, startsOver));
        Assert.Equal((0, 0), Prominence.AtStarts(new float[music.Length], music));
    }

    /// <summary>A tone on both sides from a time on, held, or dying away to about a third in every ringing seconds.</summary>
    private static float[] Tone(float seconds, float frequency, float level, float from, float ringing = float.PositiveInfinity)
    {
        var stereo = new float[2 * Waveform.ToSamples(seconds)];
        for (int i = Waveform.ToSamples(from); i < stereo.Length / 2; i++)
        {
            float time = (float)i / Waveform.SampleRate - from;
            float wave = level * MathF.Exp(-time / ringing) * MathF.Sin(MathF.Tau * frequency * time);
            (stereo[2 * i], stereo[2 * i + 1]) = (wave, wave);
        }

        return stereo;
    }
}
