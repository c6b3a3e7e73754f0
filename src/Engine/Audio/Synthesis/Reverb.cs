namespace Halvorn.Engine;

/// <summary>Puts a sound into a small, soft room.</summary>
public static class Reverb
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.5f;

    // In samples, and without common factors, so that the echoes do not pile up on one pitch.
    private static readonly int[] echoDelays = [1187, 1361, 1543, 1723, 1949, 2137];
    private static readonly int[] diffusionDelays = [557, 227];

    /// <summary>Adds the room's answer. In a waveform that wraps, the end rings on into the beginning.</summary>
    /// <param name="amount">The level of the room beside the sound itself.</param>
    /// <param name="seconds">How long the room takes to fall by 60 dB.</param>
    public static Waveform Reverberate(this Waveform sound, float amount, float seconds)
    {
        float[] dry = sound.Samples;
        int tail = sound.Wraps ? Waveform.ToSamples(2 * seconds) : 0;
        float[] wet = new float[dry.Length + tail];
        foreach (int delay in echoDelays)
            AddEchoes(dry, wet, delay, MathF.Pow(0.001f, delay / (seconds * Waveform.SampleRate)));
        foreach (int delay in diffusionDelays)
            Diffuse(wet, delay);

        for (int i = 0; i < wet.Length; i++)
            dry[i % dry.Length] += wet[i] * amount / echoDelays.Length;
        return sound;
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
