namespace Halvorn.Engine;

/// <summary>
/// A sound of known length, for one speaker or two. Its samples are made only when a sound device asks for them, once
/// and on a worker thread, so a clip costs nothing to create and may be kept in a static. They are kept at 16 bits,
/// which changes nothing that can be heard, and packed without loss, which halves what the music holds in memory again.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The stored value of a sample at full scale.</summary>
    private const float FullScale = 32768;

    private readonly Lazy<Task<PackedSamples>> samples;

    /// <summary>A mono clip, which a sound device plays alike on both sides.</summary>
    /// <param name="duration">In seconds at pitch 1.</param>
    /// <param name="compose">Fills a silent waveform of that length. It must not touch the running application.</param>
    public AudioClip(string name, float duration, Action<Waveform> compose)
        : this(name, duration, channels: 1, () =>
        {
            var sound = new Waveform(duration);
            compose(sound);
            return sound.Samples;
        })
    {
    }

    private AudioClip(string name, float duration, int channels, Func<float[]> make)
    {
        (Name, Duration, Channels) = (name, duration, channels);
        samples = new(() => Task.Run(() => PackedSamples.Pack(Array.ConvertAll(make(), Store), channels)));
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>1, or 2 for a clip whose samples alternate between left and right.</summary>
    public int Channels { get; }

    /// <summary>A clip for two speakers.</summary>
    /// <inheritdoc cref="AudioClip(string, float, Action{Waveform})"/>
    public static AudioClip Stereo(string name, float duration, Action<StereoWaveform> compose) =>
        new(name, duration, channels: 2, () =>
        {
            var sound = new StereoWaveform(duration);
            compose(sound);
            return sound.Interleaved();
        });

    /// <summary>Has the sound device, if there is one, get the clip ready ahead of its first play.</summary>
    public void Preload() => Host.Current.Audio?.Preload(this);

    /// <summary>
    /// The samples at <see cref="Waveform.SampleRate"/>, which <see cref="LevelOf"/> reads; those of a stereo clip
    /// alternate, left first. The first call starts their synthesis.
    /// </summary>
    public Task<PackedSamples> GetSamplesAsync() => samples.Value;

    /// <summary>A stored sample as a level, where 1 is full scale.</summary>
    public static float LevelOf(short sample) => sample / FullScale;

    public override string ToString() => Name;

    private static short Store(float level) =>
        (short)Math.Clamp((int)MathF.Round(level * FullScale), short.MinValue, short.MaxValue);
}
