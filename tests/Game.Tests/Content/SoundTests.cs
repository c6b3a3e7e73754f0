using Steplings.Content;

namespace Steplings.Tests;

public sealed class SoundTests
{
    private static readonly SfxConfig[] configs = [SoundEffects.Default, SoundEffects.Game, SoundEffects.ChestRoom];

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
            Assert.InRange(Peak(samples.Take(Waveform.ToSamples(0.1f))), 0.2, 1);
            Assert.InRange(Peak([.. samples[..2], .. samples[^40..]]), 0, 0.005);
            Assert.InRange(samples.Average(), -0.02, 0.02);
        }
    }

    [Fact]
    public async Task The_music_is_a_long_loop_without_a_gap_or_a_seam()
    {
        float[] samples = await LevelsOf(MainTheme.Clip);

        Assert.InRange(MainTheme.Clip.Duration, 30, 120);
        Assert.InRange(Peak(samples), 0.5, 0.95);
        Assert.All(samples.Chunk(Waveform.SampleRate / 2), half => Assert.InRange(Peak(half), 0.02, 1));

        // Across the seam the wave goes on as it was going, and what rings at the end is still ringing.
        Assert.Equal(2 * samples[^1] - samples[^2], samples[0], 0.001);
        Assert.NotEqual(0, samples[0]);
    }

    private static double Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs);

    private static async Task<float[]> LevelsOf(AudioClip clip) =>
        Array.ConvertAll(await clip.GetSamplesAsync(), AudioClip.LevelOf);
}
