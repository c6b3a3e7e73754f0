using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>
/// Sums voices into a stereo signal that never clips. The game thread steers it while a device's own thread calls
/// <see cref="Render"/>. Changes of gain, stops included, are spread over a few milliseconds so that they do not click.
/// </summary>
/// <param name="gain">
/// The factor on the whole mix. Sources leave headroom for many sounds at once, which a device makes up for with this.
/// </param>
public sealed class VoiceMixer(float gain = 1)
{
    /// <summary>No sample of the output is louder. The rest is headroom for the device's resampling.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Left and right, in that order, in each frame of the output.</summary>
    public const int Channels = 2;

    private const float GainChangePerSample = 1 / (0.01f * Waveform.SampleRate);
    private const float PeakKeptPerSample = 1 - 1 / (0.3f * Waveform.SampleRate);

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(64);
    private int lastVoiceNumber;
    private float recentPeak = Ceiling;

    /// <summary>Starts a voice. If the clip's samples are not ready yet, it begins as soon as they are.</summary>
    public int Play(AudioClip clip, VoiceSettings settings)
    {
        var voice = new Voice
        {
            Samples = clip.GetSamplesAsync(),
            Sides = clip.Channels,
            Settings = settings,
            Gain = settings.Gain,
        };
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

    /// <summary>Fills the buffer with the next frames, at <see cref="Waveform.SampleRate"/>.</summary>
    /// <param name="output">Left and right in turn; an even number of samples.</param>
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

    /// <summary>
    /// Turns the whole mix down at once for a peak that would pass the ceiling, and slowly up again. Both sides are
    /// turned down alike, so that nothing moves from its place between the speakers.
    /// </summary>
    private void Limit(Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += Channels)
        {
            ref float left = ref output[i];
            ref float right = ref output[i + 1];
            (left, right) = (left * gain, right * gain);
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            recentPeak = MathF.Max(peak, MathF.Max(Ceiling, recentPeak * PeakKeptPerSample));
            (left, right) = (left / recentPeak * Ceiling, right / recentPeak * Ceiling);
        }
    }

    private struct Voice
    {
        public int Number;
        public Task<short[]> Samples;

        /// <summary>The clip's channels: those of a mono clip are heard on both sides.</summary>
        public int Sides;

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
            int frames = samples.Length / Sides;
            float targetGain = IsStopping ? 0 : Settings.Gain;
            for (int i = 0; i + 1 < output.Length; i += Channels)
            {
                if (position >= frames)
                {
                    if (!Settings.Loops)
                        return false;
                    position %= frames;
                }

                Gain = Maths.MoveTowards(Gain, targetGain, GainChangePerSample);
                output[i] += Gain * Interpolate(samples, frames, side: 0);
                output[i + 1] += Gain * Interpolate(samples, frames, side: Sides - 1);
                position += Settings.Pitch;
            }

            return !IsStopping || Gain > 0;
        }

        private readonly float Interpolate(short[] samples, int frames, int side)
        {
            int index = (int)position;
            short next = index + 1 < frames ? samples[(index + 1) * Sides + side]
                : Settings.Loops ? samples[side] : (short)0;
            return float.Lerp(
                AudioClip.LevelOf(samples[index * Sides + side]), AudioClip.LevelOf(next), (float)(position - index));
        }
    }
}
