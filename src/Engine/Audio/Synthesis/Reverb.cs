namespace Halvorn.Engine;

/// <summary>Puts a sound into a small, soft room.</summary>
public static class Reverb
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.5f;

    // In samples, and without common factors, so that the echoes do not pile up on one pitch. Each ear hears the room
    // by echoes of its own, which is what makes it wide.
    private static readonly int[] echoDelays = [1187, 1361, 1543, 1723, 1949, 2137];
    private static readonly int[] rightEchoDelays = [1231, 1399, 1579, 1759, 1979, 2179];
    private static readonly int[] diffusionDelays = [557, 227];

    /// <summary>Adds the room's answer. In a waveform that wraps, the end rings on into the beginning.</summary>
    /// <param name="amount">The level of the room beside the sound itself.</param>
    /// <param name="seconds">How long the room takes to fall by 60 dB.</param>
    public static Waveform Reverberate(this Waveform sound, float amount, float seconds)
    {
        AddTo(sound, Answer(sound.Samples, sound.Wraps, seconds, echoDelays), amount);
        return sound;
    }

    /// <summary>
    /// Adds the room's answer to what is heard in both speakers together, on each side with other echoes, so that even
    /// a sound from the middle fills the space between them.
    /// </summary>
    /// <inheritdoc cref="Reverberate(Waveform, float, float)"/>
    public static StereoWaveform Reverberate(this StereoWaveform sound, float amount, float seconds)
    {
        float[] middle = new float[sound.Left.Samples.Length];
        for (int i = 0; i < middle.Length; i++)
            middle[i] = (sound.Left.Samples[i] + sound.Right.Samples[i]) / 2;

        AddTo(sound.Left, Answer(middle, sound.Wraps, seconds, echoDelays), amount);
        AddTo(sound.Right, Answer(middle, sound.Wraps, seconds, rightEchoDelays), amount);
        return sound;
    }

    private static float[] Answer(float[] dry, bool wraps, float seconds, int[] delays)
    {
        int tail = wraps ? Waveform.ToSamples(2 * seconds) : 0;
        float[] wet = new float[dry.Length + tail];
        foreach (int delay in delays)
            AddEchoes(dry, wet, delay, MathF.Pow(0.001f, delay / (seconds * Waveform.SampleRate)));
        foreach (int delay in diffusionDelays)
            Diffuse(wet, delay);
        return wet;
    }

    private static void AddTo(Waveform sound, float[] wet, float amount)
    {
        float[] dry = sound.Samples;
        for (int i = 0; i < wet.Length; i++)
            dry[i % dry.Length] += wet[i] * amount / echoDelays.Length;
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay, float feedback)
    {
        float[] line = new float[delay];
        float dulled = 0;
        for (int i = 0; i < wet.Length; i++)
        {
            ref float echo = ref line[i % delay];
            wet[i] += echo;
            dulled = echo + (dulled - echo) * Damping;
            echo = (i < dry.Length ? dry[i] : 0) + dulled * feedback;
        }
    }

    private static void Diffuse(float[] wet, int delay)
    {
        float[] line = new float[delay];
        for (int i = 0; i < wet.Length; i++)
        {
            ref float delayed = ref line[i % delay];
            float stored = wet[i] + Diffusion * delayed;
            wet[i] = delayed - Diffusion * stored;
            delayed = stored;
        }
    }
}
