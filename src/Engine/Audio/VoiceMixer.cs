using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>
/// Sums voices into one mono signal that never clips. The game thread steers it while a device's own thread calls
/// <see cref="Render"/>. Changes of gain, stops included, are spread over a few milliseconds so that they do not click.
/// </summary>
public sealed class VoiceMixer
{
    /// <summary>No sample of the output is louder. The rest is headroom for the device's resampling.</summary>
    public const float Ceiling = 0.89f;

    private const float GainChangePerSample = 1 / (0.01f * Waveform.SampleRate);
    private const float PeakKeptPerSample = 1 - 1 / (0.3f * Waveform.SampleRate);

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(64);
    private int lastVoiceNumber;
    private float recentPeak = Ceiling;

    /// <summary>Starts a voice. If the clip's samples are not ready yet, it begins as soon as they are.</summary>
    public int Play(AudioClip clip, VoiceSettings settings)
    {
        var voice = new Voice { Samples = clip.GetSamplesAsync(), Settings = settings, Gain = settings.Gain };
        lock (gate)
        {
            voices.Add(voice with { Number = ++lastVoiceNumber });
            return lastVoiceNumber;
        }
    }

    public void Adjust(int voice, VoiceSettings settings)
    {
        lock (gate)
        {
            if (IndexOf(voice) is >= 0 and var index)
                voices[index] = voices[index] with { Settings = settings };
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            if (IndexOf(voice) is >= 0 and var index)
                voices[index] = voices[index] with { IsStopping = true };
        }
    }

    /// <summary>Fills the buffer with the next samples, at <see cref="Waveform.SampleRate"/>.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(voices)[i].AddTo(output))
                    voices.RemoveAt(i);
            }
        }

        Limit(output);
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Number == voice)
                return i;
        }

        return -1;
    }

    /// <summary>Turns the whole mix down at once for a peak that would pass the ceiling, and slowly up again.</summary>
    private void Limit(Span<float> output)
    {
        foreach (ref float sample in output)
        {
            recentPeak = MathF.Max(MathF.Abs(sample), MathF.Max(Ceiling, recentPeak * PeakKeptPerSample));
            sample = sample / recentPeak * Ceiling;
        }
    }

    private struct Voice
    {
        public int Number;
        public Task<short[]> Samples;
        public VoiceSettings Settings;
        public bool IsStopping;
        public float Gain;
        private double position;

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<float> output)
        {
            if (!Samples.IsCompletedSuccessfully)
                return !Samples.IsCompleted && !IsStopping;

            short[] samples = Samples.Result;
            float targetGain = IsStopping ? 0 : Settings.Gain;
            foreach (ref float mixed in output)
            {
                if (position >= samples.Length)
                {
                    if (!Settings.Loops)
                        return false;
                    position %= samples.Length;
                }

                Gain = Maths.MoveTowards(Gain, targetGain, GainChangePerSample);
                mixed += Gain * Interpolate(samples);
                position += Settings.Pitch;
            }

            return !IsStopping || Gain > 0;
        }

        private readonly float Interpolate(short[] samples)
        {
            int index = (int)position;
            short next = index + 1 < samples.Length ? samples[index + 1] : Settings.Loops ? samples[0] : (short)0;
            return float.Lerp(AudioClip.LevelOf(samples[index]), AudioClip.LevelOf(next), (float)(position - index));
        }
    }
}
