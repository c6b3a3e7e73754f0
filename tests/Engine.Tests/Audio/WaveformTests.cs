namespace Halvorn.Engine.Tests;

public sealed class WaveformTests
{
    [Theory]
    [InlineData(150, 1, 1.01)]
    [InlineData(1000, 1.2, 1.4)]
    [InlineData(4000, 1.8, 2.2)]
    [InlineData(9000, 2.1, 2.5)]
    public void Brightening_lifts_the_treble_and_leaves_the_low_notes_as_they_were(float frequency, double from, double to)
    {
        var tone = new Waveform(0.5f).Mix(Synth.Tone(0.5f, _ => frequency, 0.5f));
        float before = Steady(tone);

        float after = Steady(tone.Brighten(2500, 2.4f));

        Assert.InRange(after / before, from, to);
    }

    [Fact]
    public void A_brightened_loop_runs_on_across_its_seam()
    {
        // Ten whole periods, so that the end leads into the beginning; without the lift from the end, the first
        // samples would jump.
        var loop = new Waveform(0.01f) { Wraps = true };
        loop.Mix(Synth.Tone(0.01f, _ => 1000, 0.5f)).Brighten(2500, 2.4f);
        var once = new Waveform(0.02f).Mix(Synth.Tone(0.02f, _ => 1000, 0.5f)).Brighten(2500, 2.4f);

        Assert.Equal(once.Samples[^loop.Samples.Length..], loop.Samples, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    /// <summary>The loudest sample once the sound has settled.</summary>
    private static float Steady(Waveform sound) => sound.Samples[Waveform.ToSamples(0.1f)..].Max(MathF.Abs);
}
