/*
 * Measures the samples of the effects and the music, so that faults of loudness, clicks, pitch,
 * stereo and brightness show up without anyone listening. LevelsOf unpacks a clip into levels in
 * which the channels alternate, left at even places and right at odd ones. The tests split these
 * into sides or merge them with Mid, then compare figures from Peak, Energy, Likeness, PitchOf and
 * TrebleOf with set ranges.
 */
using Steplings.Content;

namespace Steplings.Tests;

public sealed class SoundTests
{
    private static readonly SfxConfig[] configs = [SoundEffects.Default, SoundEffects.Game, SoundEffects.ChestRoom];

    /// <summary>
    /// Each row holds only the two ids, by which the test looks the effect up again.
    /// </summary>
    public static IEnumerable<object[]> Effects =>
        configs.SelectMany(config => config.soundEffects.Select(effect => new object[] { config.id, effect.id }));

    [Theory]
    [MemberData(nameof(Effects))]
    public async Task An_effect_starts_promptly_stays_in_range_and_has_no_click_at_either_end(string config, string id)
    {
        foreach (var clip in configs.Single(each => each.id == config).Get(id)!.clips)
        {
            float[] samples = await LevelsOf(clip.audioClip);

            Assert.InRange(Peak(samples), 0.5, 0.95);
            // The count is multiplied by the channels because their samples alternate: a tenth of
            // a second of stereo takes twice as many values as of mono.
            Assert.InRange(Peak(samples.Take(clip.audioClip.Channels * Waveform.ToSamples(0.1f))), 0.2, 1);
            // For a stereo clip these are the first sample and the last 20 of each side; a sound
            // cut off at a higher level would click.
            Assert.InRange(Peak([.. samples[..2], .. samples[^40..]]), 0, 0.005);
            // An average away from zero would mean that the whole wave is shifted to one side.
            Assert.InRange(samples.Average(), -0.02, 0.02);
        }
    }

    [Fact]
    public async Task The_music_is_a_long_loop_without_a_gap_or_a_seam_that_spreads_between_the_speakers()
    {
        float[] samples = await LevelsOf(MainTheme.Clip);
        float[][] sides = [[.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]];

        Assert.Equal(2, MainTheme.Clip.Channels);
        Assert.InRange(MainTheme.Clip.Duration, 30, 120);
        Assert.InRange(Peak(samples), 0.5, 0.95);
        foreach (float[] side in sides)
        {
            // Each piece is half a second of one side, and a piece that stays below 0.02
            // throughout counts as a gap.
            Assert.All(side.Chunk(Waveform.SampleRate / 2), half => Assert.InRange(Peak(half), 0.02, 1));

            // Across the seam the wave goes on as it was going, and what rings at the end is still ringing.
            Assert.Equal(2 * side[^1] - side[^2], side[0], 0.001);
            // Music that faded to silence would pass the check above with zeros alone, so the
            // first sample must not be zero.
            Assert.NotEqual(0, side[0]);
        }

        // Apart enough to be heard as two, and yet one band: nothing cancels when both are played through one speaker.
        Assert.InRange(Likeness(sides[0], sides[1]), 0.5, 0.97);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("confetti-burst")]
    public async Task A_celebration_sounds_from_both_sides_at_once(string id)
    {
        var clip = SoundEffects.Default.Get(id)!.clips.Single().audioClip;
        float[] samples = await LevelsOf(clip);

        Assert.Equal(2, clip.Channels);
        Assert.InRange(Likeness([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]),
            0.3, 0.97);
    }

    [Fact]
    public async Task A_block_is_picked_up_with_a_knock_that_holds_its_pitch_and_not_with_a_rising_pip()
    {
        foreach (var clip in SoundEffects.Game.Get("collect")!.clips)
        {
            float[] samples = Mid(await LevelsOf(clip.audioClip));

            double early = PitchOf(samples, 0.004f, 0.02f);
            Assert.InRange(early, 300, 600);
            // The pitch from 30 to 60 ms is set against that from 4 to 20 ms: a knock that starts
            // at 400 Hz may lie between 360 and 448 later.
            Assert.InRange(PitchOf(samples, 0.03f, 0.06f) / early, 0.9, 1.12);
            // At most 3 percent of the energy may come after the first 60 ms, which keeps the
            // sound short.
            Assert.InRange(Energy(samples[Waveform.ToSamples(0.06f)..]) / Energy(samples), 0, 0.03);
        }
    }

    [Fact]
    public async Task The_effects_are_heard_from_places_across_the_stereo_field_and_none_from_one_speaker_alone()
    {
        List<double> balances = [];
        foreach (var clip in configs.SelectMany(config => config.soundEffects).SelectMany(effect => effect.clips))
        {
            float[] samples = await LevelsOf(clip.audioClip);
            float[] left = [.. samples.Where((_, i) => i % 2 == 0)], right = [.. samples.Where((_, i) => i % 2 == 1)];

            Assert.Equal(2, clip.audioClip.Channels);
            Assert.InRange(Likeness(left, right), 0.3, 0.995);
            // The balance runs from -1 for left alone to 1 for right alone; three times as much
            // energy on the right gives 0.5.
            balances.Add((Energy(right) - Energy(left)) / (Energy(right) + Energy(left)));
        }

        Assert.All(balances, balance => Assert.InRange(balance, -0.8, 0.8));
        Assert.Contains(balances, balance => balance < -0.2);
        Assert.Contains(balances, balance => balance > 0.2);
    }

    [Theory]
    [InlineData("default", "gem-pickup")]
    [InlineData("game", "collect")]
    [InlineData("game", "craft")]
    public async Task An_effect_heard_many_times_in_a_row_comes_from_clearly_either_side_in_turn(string config, string id)
    {
        List<double> sides = [];
        foreach (var clip in configs.Single(each => each.id == config).Get(id)!.clips)
        {
            float[] samples = await LevelsOf(clip.audioClip);
            // Positive decibels mean that the right side is stronger: 5 dB is about 3.2 times the
            // energy of the left, 9 dB about 8 times.
            sides.Add(10 * Math.Log10(Energy(samples.Where((_, i) => i % 2 == 1)) / Energy(samples.Where((_, i) => i % 2 == 0))));
        }

        // 5 dB is about a third of the way to a speaker; closer to the middle, every take is heard from it.
        Assert.Contains(sides, side => side < -5);
        Assert.Contains(sides, side => side > 5);
        Assert.All(sides, side => Assert.InRange(side, -9, 9));
    }

    [Fact]
    public async Task The_music_and_the_effects_are_bright_enough_above_the_notes_of_the_tune()
    {
        // Struck bars and bells give little above 2.5 kHz, and without it the whole sounds dull and far away.
        double music = TrebleOf(Mid(await LevelsOf(MainTheme.Clip)));
        var clips = configs.SelectMany(config => config.soundEffects).SelectMany(effect => effect.clips);
        double[] effects = await Task.WhenAll(clips.Select(async clip => TrebleOf(Mid(await LevelsOf(clip.audioClip)))));

        Assert.InRange(music, -20.5, -12);
        // Decibels are averaged over the clips, so a short or quiet clip weighs as much as a long
        // or loud one.
        Assert.InRange(effects.Average(), -18, -10);
    }

    /// <summary>The share of a sound's power above about 2.5 kHz, in decibels.</summary>
    private static double TrebleOf(float[] samples)
    {
        // The factor of a simple high-pass filter with its corner at 2500 Hz. At 44,100 samples a
        // second it would be about 0.74.
        float kept = 1 / (1 + MathF.Tau * 2500 / Waveform.SampleRate);
        float[] high = samples;
        // The second pass filters the result of the first, which cuts the low notes more steeply.
        // Each pass writes to a new array, since the untouched samples are needed for the ratio at
        // the end.
        for (int pass = 0; pass < 2; pass++)
        {
            float[] from = high;
            high = new float[from.Length];
            for (int i = 1; i < from.Length; i++)
                high[i] = kept * (high[i - 1] + from[i] - from[i - 1]);
        }

        // As a ratio of energies this does not depend on loudness: -20 dB means that one hundredth
        // of the power is left.
        return 10 * Math.Log10(Energy(high) / Energy(samples));
    }

    /// <summary>The strongest pitch from 300 to 900 Hz between two times: where the sound best matches itself.</summary>
    private static double PitchOf(float[] samples, float from, float to)
    {
        // The sound must last at least until the later time, or the range throws.
        float[] part = samples[Waveform.ToSamples(from)..Waveform.ToSamples(to)];
        double Likeness(int lag)
        {
            double sum = 0;
            for (int i = 0; i + lag < part.Length; i++)
                sum += part[i] * part[i + lag];
            // Dividing by the number of pairs keeps longer lags, which have fewer pairs, from
            // scoring lower for that alone. The part must be longer than the longest lag tried,
            // about 3.3 ms.
            return sum / (part.Length - lag);
        }

        // A lag is one period in samples, so the highest pitch has the shortest lag: at 44,100
        // samples a second, lags 49 to 146 would be tried.
        int period = Enumerable.Range(Waveform.SampleRate / 900, Waveform.SampleRate / 300 - Waveform.SampleRate / 900)
            .MaxBy(Likeness);
        // Periods are whole samples, so the pitch comes in steps: at that same rate a lag of 100
        // gives 441 Hz and 101 about 437.
        return (double)Waveform.SampleRate / period;
    }

    /// <summary>
    /// Takes the size of the largest swing to either side of zero, and throws when there are no
    /// samples.
    /// </summary>
    private static double Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// A sum and not a mean, so it grows with length; compare only parts for which that is meant.
    /// The cast comes before the product, to square in double precision.
    /// </summary>
    private static double Energy(IEnumerable<float> samples) => samples.Sum(sample => (double)sample * sample);

    /// <summary>1 for two sides that are the same, 0 for two that have nothing in common.</summary>
    private static double Likeness(float[] left, float[] right) =>
        left.Zip(right).Sum(pair => (double)pair.First * pair.Second) / Math.Sqrt(Energy(left) * Energy(right));

    /// <summary>Both sides of a stereo sound as one.</summary>
    private static float[] Mid(float[] samples) =>
        [.. Enumerable.Range(0, samples.Length / 2).Select(i => (samples[2 * i] + samples[2 * i + 1]) / 2)];

    private static async Task<float[]> LevelsOf(AudioClip clip) =>
        Array.ConvertAll((await clip.GetSamplesAsync()).Unpack(), AudioClip.LevelOf);
}
