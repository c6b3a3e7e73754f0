namespace Halvorn.Engine;

/// <summary>
/// A mono sound of known length. Its samples are made only when a sound device asks for them, once and on a worker
/// thread, so a clip costs nothing to create and may be kept in a static. They are kept at 16 bits, which halves what the
/// music holds in memory and changes nothing that can be heard.
/// </summary>
/// <param name="duration">In seconds at pitch 1.</param>
/// <param name="compose">Fills a silent waveform of that length. It must not touch the running application.</param>
public sealed class AudioClip(string name, float duration, Action<Waveform> compose)
{
    /// <summary>The stored value of a sample at full scale.</summary>
    private const float FullScale = 32768;

    private readonly Lazy<Task<short[]>> samples = new(() => Task.Run(() =>
    {
        var waveform = new Waveform(duration);
        compose(waveform);
        return Array.ConvertAll(waveform.Samples, Store);
    }));

    public string Name => name;

    public float Duration => duration;

    /// <summary>Has the sound device, if there is one, get the clip ready ahead of its first play.</summary>
    public void Preload() => Host.Current.Audio?.Preload(this);

    /// <summary>
    /// The samples at <see cref="Waveform.SampleRate"/>, which <see cref="LevelOf"/> reads. The first call starts their
    /// synthesis.
    /// </summary>
    public Task<short[]> GetSamplesAsync() => samples.Value;

    /// <summary>A stored sample as a level, where 1 is full scale.</summary>
    public static float LevelOf(short sample) => sample / FullScale;

    public override string ToString() => name;

    private static short Store(float level) =>
        (short)Math.Clamp((int)MathF.Round(level * FullScale), short.MinValue, short.MaxValue);
}
