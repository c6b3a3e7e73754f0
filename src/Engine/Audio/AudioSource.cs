namespace Halvorn.Engine;

/// <summary>
/// Plays one clip at a time, in real time and from no place in particular. It keeps its own position on the frame
/// clock, so it behaves the same with and without a sound device. It falls silent when it stops being live.
/// </summary>
public sealed class AudioSource : Component
{
    [RunningState] private Playback? playback;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? Group { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave up and lasts half as long.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Whether it gives way to the sources that do not: music does, so that the effects are heard over it.</summary>
    public bool Ducks { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool IsMuted { get; set; }

    public bool IsPlaying => playback is not null;

    private static IAudioDevice? Device => Host.Current.Audio;

    private VoiceSettings Settings =>
        new(IsMuted ? 0 : Maths.Clamp01(Volume) * (Group?.Gain ?? 1), MathF.Max(0, Pitch), Loops, Ducks);

    /// <summary>Plays the clip from its beginning, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsLive)
            playback = new Playback(Device?.Play(Clip, Settings) ?? 0, Settings, Clip.Duration, Time.FrameCount);
    }

    public void Stop()
    {
        if (playback is { } current)
            Device?.Stop(current.Voice);
        playback = null;
    }

    protected override void LateFrame()
    {
        if (playback is not { } current)
            return;

        var settings = Settings;
        if (settings != current.Settings)
            Device?.Adjust(current.Voice, settings);

        // The time of the frame in which the clip started had passed before it did.
        bool advances = !Loops && Time.FrameCount != current.StartFrame;
        float left = current.SecondsLeft - (advances ? Time.RealDelta * settings.Pitch : 0);
        playback = left > 0 ? current with { Settings = settings, SecondsLeft = left } : null;
    }

    protected override void Disabled() => Stop();

    private readonly record struct Playback(int Voice, VoiceSettings Settings, float SecondsLeft, int StartFrame);
}
