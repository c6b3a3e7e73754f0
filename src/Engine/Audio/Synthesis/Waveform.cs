namespace Halvorn.Engine;

/// <summary>A mono sound in the making. Times are in seconds. Operations work in place and chain.</summary>
public sealed class Waveform(float duration)
{
    public const int SampleRate = 44100;

    public float[] Samples { get; } = new float[ToSamples(duration)];

    /// <summary>Whether what runs past the end comes in at the beginning, which makes a loop without a seam.</summary>
    public bool Wraps { get; set; }

    public static int ToSamples(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    /// <summary>Adds another sound, starting at a time.</summary>
    public Waveform Mix(Waveform sound, float at = 0, float gain = 1)
    {
        int target = ToSamples(at);
        foreach (float sample in sound.Samples)
        {
            if (target >= Samples.Length)
            {
                if (!Wraps)
                    break;
                target %= Samples.Length;
            }

            Samples[target++] += sample * gain;
        }

        return this;
    }

    /// <summary>Multiplies the sound by a function of time.</summary>
    public Waveform Shape(Func<float, float> gainAt)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= gainAt((float)i / SampleRate);
        return this;
    }

    /// <summary>Lets the sound die away, to about a third in every <paramref name="seconds"/>.</summary>
    public Waveform Decay(float seconds) => Shape(time => MathF.Exp(-time / seconds));

    /// <summary>Eases the sound in from silence and out to silence, so that neither end clicks.</summary>
    public Waveform Fade(float attack, float release)
    {
        int rising = Math.Min(ToSamples(attack), Samples.Length);
        int falling = Math.Min(ToSamples(release), Samples.Length);
        for (int i = 0; i < rising; i++)
            Samples[i] *= Maths.SmoothStep((float)i / rising);
        for (int i = 0; i < falling; i++)
            Samples[^(i + 1)] *= Maths.SmoothStep((float)i / falling);
        return this;
    }

    /// <summary>
    /// Lifts what lies above a frequency, as a treble control does: by <paramref name="gain"/> well above it, by less
    /// near it, and hardly at all an octave or two below. In a waveform that wraps, the end leads into the beginning.
    /// </summary>
    /// <param name="gain">The factor on the highest frequencies.</param>
    public Waveform Brighten(float frequency, float gain)
    {
        // A gentle high pass, added to the sound itself.
        float kept = 1 / (1 + MathF.Tau * frequency / SampleRate);
        float[] original = (float[])Samples.Clone();
        float high = 0, previous = 0;
        if (Wraps)
        {
            // The treble at the start follows on from the end, which it lets settle within a few samples.
            for (int i = Math.Max(1, original.Length - 256); i < original.Length; i++)
                high = kept * (high + original[i] - original[i - 1]);
            previous = original.Length > 0 ? original[^1] : 0;
        }

        for (int i = 0; i < original.Length; i++)
        {
            high = kept * (high + original[i] - previous);
            previous = original[i];
            Samples[i] += (gain - 1) * high;
        }

        return this;
    }

    /// <summary>Scales the sound so that its loudest sample has this size.</summary>
    public Waveform Normalise(float peak = 1)
    {
        float loudest = 0;
        foreach (float sample in Samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest > 0 ? Shape(_ => peak / loudest) : this;
    }
}
