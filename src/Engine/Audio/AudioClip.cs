namespace Halvorn.Engine;

/// <summary>
/// A mono sound of known length. Its samples are made only when a sound device asks for them, once and on a worker
/// thread, so a clip costs nothing to create and may be kept in a static.
/// </summary>
/// <param name="duration">In seconds at pitch 1.</param>
/// <param name="compose">Fills a silent waveform of that length. It must not touch the running application.</param>
public sealed class AudioClip(string name, float duration, Action<Waveform> compose)
{
    private readonly Lazy<Task<float[]>> samples = new(() => Task.Run(() =>
    {
        var waveform = new Waveform(duration);
        compose(waveform);
        return waveform.Samples;
    }));

    public string Name => name;

    public float Duration => duration;

    /// <summary>Has the sound device, if there is one, get the clip ready ahead of its first play.</summary>
    public void Preload() => Host.Current.Audio?.Preload(this);

    /// <summary>The samples at <see cref="Waveform.SampleRate"/>. The first call starts their synthesis.</summary>
    public Task<float[]> GetSamplesAsync() => samples.Value;

    public override string ToString() => name;
}
