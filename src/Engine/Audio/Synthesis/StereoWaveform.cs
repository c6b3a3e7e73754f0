namespace Halvorn.Engine;

/// <summary>
/// A sound in the making for two speakers: each part is put somewhere between them as it is mixed in. Times are in
/// seconds. Operations work in place and chain.
/// </summary>
public sealed class StereoWaveform(float duration)
{
    public Waveform Left { get; } = new(duration);

    public Waveform Right { get; } = new(duration);

    /// <inheritdoc cref="Waveform.Wraps"/>
    public bool Wraps
    {
        get => Left.Wraps;
        set => Left.Wraps = Right.Wraps = value;
    }

    /// <summary>Adds a mono sound, starting at a time, at a place between the speakers.</summary>
    /// <param name="pan">-1 is wholly left and 1 wholly right. In the middle, 0, it is at full level on both sides.</param>
    public StereoWaveform Mix(Waveform sound, float at = 0, float gain = 1, float pan = 0)
    {
        Left.Mix(sound, at, gain * MathF.Min(1, 1 - pan));
        Right.Mix(sound, at, gain * MathF.Min(1, 1 + pan));
        return this;
    }

    /// <inheritdoc cref="Waveform.Fade"/>
    public StereoWaveform Fade(float attack, float release)
    {
        Left.Fade(attack, release);
        Right.Fade(attack, release);
        return this;
    }

    /// <inheritdoc cref="Waveform.Brighten"/>
    public StereoWaveform Brighten(float frequency, float gain)
    {
        Left.Brighten(frequency, gain);
        Right.Brighten(frequency, gain);
        return this;
    }

    /// <summary>Scales both sides alike, so that the loudest sample of either has this size.</summary>
    public StereoWaveform Normalise(float peak = 1)
    {
        float loudest = 0;
        foreach (float sample in Left.Samples.Concat(Right.Samples))
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest > 0)
        {
            Left.Shape(_ => peak / loudest);
            Right.Shape(_ => peak / loudest);
        }

        return this;
    }

    /// <summary>The samples of both sides in turn, left first.</summary>
    internal float[] Interleaved()
    {
        float[] samples = new float[2 * Left.Samples.Length];
        for (int i = 0; i < Left.Samples.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = (Left.Samples[i], Right.Samples[i]);
        return samples;
    }
}
