namespace Steplings.Tests;

public sealed class DuckingTests
{
    [Fact]
    public void The_turn_down_is_measured_against_the_music_alone_and_not_where_the_music_is_silent()
    {
        // Half a second of music at its own level, half a second 6 dB down, then nothing.
        float[] alone = Music(1.5f, _ => 0.2f, until: 1);
        float[] heard = Music(1.5f, time => time < 0.5f ? 0.2f : 0.1f, until: 1);

        double[] turnDown = Ducking.TurnDown(heard, alone);

        Assert.Equal(30, turnDown.Length);
        Assert.All(turnDown[..10], level => Assert.Equal(0, level, 0.01));
        Assert.All(turnDown[10..20], level => Assert.Equal(-6.02, level, 0.01));
        Assert.All(turnDown[20..], level => Assert.True(double.IsNaN(level)));
    }

    [Theory]
    [InlineData(new double[] { -6, -6, -3, -6, -6, -3, -6, -3 }, 2.5, 3)]
    [InlineData(new double[] { -6, -6, -3, -6, -6, -3, -6, -3 }, 3.5, 0)]
    // A slow return counts once, however long it takes, and so does a wobble at the top of it.
    [InlineData(new double[] { -6, -5, -4, -3, -2, -1, -1.5, -0.5, 0 }, 2.5, 1)]
    // What is not heard is left out rather than read as a swell.
    [InlineData(new double[] { -6, double.NaN, -6, -6, double.NaN, -5 }, 2.5, 0)]
    public void Each_swell_of_the_music_is_counted_once_until_it_has_gone_down_again(double[] turnDown, double by, int swells) =>
        Assert.Equal(swells, Ducking.Swells(turnDown, by));

    [Fact]
    public void A_swell_is_as_deep_as_from_its_low_to_its_high_and_one_still_rising_at_the_end_counts_too()
    {
        double[] turnDown = [-6, -3, -3.2, -6, -4.5, -4.8, -6, -5, -4, double.NaN, -2];

        Assert.Equal([3, 1.5, 4], Ducking.SwellDepths(turnDown, 0.5));
    }

    private static float[] Music(float seconds, Func<float, float> level, float until)
    {
        var stereo = new float[2 * Waveform.ToSamples(seconds)];
        for (int i = 0; i < Waveform.ToSamples(until); i++)
        {
            float time = (float)i / Waveform.SampleRate;
            stereo[2 * i] = stereo[2 * i + 1] = level(time) * MathF.Sin(MathF.Tau * 200 * time);
        }

        return stereo;
    }
}
