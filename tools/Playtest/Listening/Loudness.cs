namespace Steplings.Playtest;

/// <summary>
/// Loudness as broadcasters measure it: both sides weighted towards the frequencies that the ear hears best, and their
/// power averaged over blocks of 400 ms. The result is in LUFS, where full scale is about 0 and silence far below.
/// </summary>
internal static class Loudness
{
    /// <summary>The block over which a loudness is taken, in frames.</summary>
    public const int Block = Waveform.SampleRate * 4 / 10;

    /// <summary>What an empty block measures.</summary>
    public const double Silence = -120;

    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The loudness of each block of 400 ms, or of the given length, that starts a step later than the one before.</summary>
    /// <param name="stereo">Left and right in turn.</param>
    /// <param name="step">Frames from the start of one block to the start of the next.</param>
    /// <param name="length">The frames of a block.</param>
    public static double[] Blocks(float[] stereo, int step = Block, int length = Block)
    {
        var (left, right) = (Weighted(stereo, 0), Weighted(stereo, 1));
        var power = new double[left.Length + 1];
        for (int i = 0; i < left.Length; i++)
            power[i + 1] = power[i] + left[i] * left[i] + right[i] * right[i];

        var blocks = new List<double>();
        for (int start = 0; start + length <= left.Length; start += step)
            blocks.Add(Of((power[start + length] - power[start]) / length));
        return [.. blocks];
    }

    /// <summary>
    /// The loudness of the whole: the mean power of the blocks, overlapping by three quarters, that are neither silent
    /// nor more than 10 LU below the mean of those that are not silent.
    /// </summary>
    public static double Integrated(float[] stereo)
    {
        double[] blocks = Blocks(stereo, Block / 4);
        double[] audible = Array.FindAll(blocks, block => block > AbsoluteGate);
        if (audible.Length == 0)
            return Silence;

        double gate = Mean(audible) + RelativeGate;
        return Mean(Array.FindAll(audible, block => block > gate));

        static double Mean(double[] loudnesses) => Of(loudnesses.Average(loudness => Math.Pow(10, (loudness + 0.691) / 10)));
    }

    private static double Of(double power) => power > 0 ? Math.Max(Silence, -0.691 + 10 * Math.Log10(power)) : Silence;

    /// <summary>One side, through a shelf that lifts the highs by 4 dB and a cut below 38 Hz.</summary>
    private static double[] Weighted(float[] stereo, int side)
    {
        var samples = new double[stereo.Length / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = stereo[2 * i + side];

        Filter(samples, Shelf());
        Filter(samples, Cut());
        return samples;
    }

    private static double[] Shelf()
    {
        const double quality = 0.7071752369554196;
        double k = Math.Tan(Math.PI * 1681.974450955533 / Waveform.SampleRate);
        double high = Math.Pow(10, 3.999843853973347 / 20), band = Math.Pow(high, 0.4996667741545416);
        return
        [
            high + band * k / quality + k * k, 2 * (k * k - high), high - band * k / quality + k * k,
            1 + k / quality + k * k, 2 * (k * k - 1), 1 - k / quality + k * k,
        ];
    }

    private static double[] Cut()
    {
        const double quality = 0.5003270373238773;
        double k = Math.Tan(Math.PI * 38.13547087602444 / Waveform.SampleRate);
        return [1, -2, 1, 1 + k / quality + k * k, 2 * (k * k - 1), 1 - k / quality + k * k];
    }

    /// <param name="c">b0, b1, b2, a0, a1, a2.</param>
    private static void Filter(double[] samples, double[] c)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            double y = (c[0] * x + c[1] * x1 + c[2] * x2 - c[4] * y1 - c[5] * y2) / c[3];
            (x2, x1, y2, y1) = (x1, x, y1, y);
            samples[i] = y;
        }
    }

    /// <summary>
    /// How bright a sound is: the power of what both sides share above about 2.5 kHz, where the ear hears the edge and
    /// sparkle of a sound, against the power of all they share, in decibels; a mix that sounds dull measures low.
    /// </summary>
    public static double Treble(float[] stereo)
    {
        const int passes = 2;
        float kept = 1 / (1 + MathF.Tau * 2500 / Waveform.SampleRate);
        var high = new float[passes];
        var previous = new float[passes];
        double all = 0, treble = 0;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float sample = stereo[i] + stereo[i + 1];
            all += sample * sample;
            for (int pass = 0; pass < passes; pass++)
            {
                float filtered = kept * (high[pass] + sample - previous[pass]);
                (previous[pass], high[pass], sample) = (sample, filtered, filtered);
            }

            treble += sample * sample;
        }

        return 10 * Math.Log10(treble / all);
    }
}
