namespace Halvorn.Engine;

/// <summary>The raw sounds that instruments are made of. Frequencies are in hertz, times in seconds.</summary>
public static class Synth
{
    private const double RadiansPerHertz = Math.Tau / Waveform.SampleRate;

    /// <summary>Overtones above this are left out: they are harsh, and fold back when a clip is pitched up.</summary>
    private const float HighestOvertone = 10_000;

    /// <summary>Something struck or plucked: decaying sine waves that start together.</summary>
    public static Waveform Struck(float duration, float frequency, params ReadOnlySpan<Partial> partials)
    {
        var sound = new Waveform(duration);
        foreach (var (ratio, level, decay) in partials)
        {
            if (frequency * ratio > HighestOvertone)
                continue;

            // A point that turns and shrinks a little with every sample traces the wave without a sine call.
            double shrink = Math.Exp(-1.0 / (decay * Waveform.SampleRate));
            var (sine, cosine) = Math.SinCos(frequency * ratio * RadiansPerHertz);
            double x = level, y = 0;
            foreach (ref float sample in sound.Samples.AsSpan())
            {
                sample += (float)y;
                (x, y) = (shrink * (x * cosine - y * sine), shrink * (x * sine + y * cosine));
            }
        }

        return sound;
    }

    /// <summary>A held tone whose frequency follows a function of time.</summary>
    /// <param name="harmonics">The levels of the fundamental and of the overtones above it.</param>
    public static Waveform Tone(float duration, Func<float, float> frequencyAt, params ReadOnlySpan<float> harmonics)
    {
        var sound = new Waveform(duration);
        double phase = 0;
        for (int i = 0; i < sound.Samples.Length; i++)
        {
            float frequency = frequencyAt((float)i / Waveform.SampleRate);
            for (int n = 1; n <= harmonics.Length && n * frequency <= HighestOvertone; n++)
                sound.Samples[i] += harmonics[n - 1] * (float)Math.Sin(n * phase);
            phase += frequency * RadiansPerHertz;
        }

        return sound;
    }

    /// <summary>A band of noise with a peak of 1, whose centre follows a function of time up to 7 kHz.</summary>
    /// <param name="sharpness">The centre over the width of the band: 1 is a hiss, 10 nearly a whistle.</param>
    public static Waveform Noise(float duration, Func<float, float> centreAt, float sharpness)
    {
        var sound = new Waveform(duration);
        var random = new Rng(seed: 1);
        float input = 0, low = 0, band = 0;
        for (int i = 0; i < sound.Samples.Length; i++)
        {
            float step = 2 * (float)Math.Sin(centreAt((float)i / Waveform.SampleRate) * RadiansPerHertz / 2);

            // The band filter alone leaves too much fizz above its centre, so the noise is dulled first.
            input += (random.Range(-1f, 1f) - input) * MathF.Min(1, step);
            low += step * band;
            band += step * (input - low - band / sharpness);
            sound.Samples[i] = band;
        }

        return sound.Normalise();
    }

    /// <summary>A frequency that slides towards another, two thirds of the way in the given time.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) =>
        time => to + (from - to) * MathF.Exp(-time / seconds);

    /// <summary>The frequency of a note such as "C5", "F#3" or "Bb4", where "A4" is 440 Hz.</summary>
    public static float Note(string name)
    {
        int semitone = "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int octave = name[^1] - '0';
        return 440 * MathF.Pow(2, octave - 4 + (semitone - 9) / 12f);
    }
}
