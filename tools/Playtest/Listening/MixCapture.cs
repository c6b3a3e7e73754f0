namespace Steplings.Playtest;

/// <summary>
/// A sound device that renders what the game plays through the game's own mixer, at the desktop's loudness, in step
/// with the game's clock instead of the wall's. Beside the whole mix it renders the music alone and the effects alone,
/// each as it is heard in the whole: the music turned down under the effects. The music is also rendered as it would be
/// heard with no effect over it, which shows how far the effects turn it down.
/// </summary>
/// <param name="now">The game's clock, in seconds.</param>
internal sealed class MixCapture(Func<double> now) : IAudioDevice
{
    private readonly VoiceMixer whole = new(SdlAudioDevice.Loudness);
    private readonly VoiceMixer music = new(SdlAudioDevice.Loudness) { Heard = VoiceMixer.Voices.Ducking };
    private readonly VoiceMixer effects = new(SdlAudioDevice.Loudness) { Heard = VoiceMixer.Voices.Leading };
    private readonly VoiceMixer undisturbed = new(SdlAudioDevice.Loudness);
    private readonly List<float> mix = [], musicAlone = [], effectsAlone = [], musicUndisturbed = [];
    private long frames;
    private bool isPaused;

    /// <summary>Left and right in turn, from the first play on.</summary>
    public float[] Mix => [.. mix];

    public float[] Music => [.. musicAlone];

    public float[] Effects => [.. effectsAlone];

    /// <summary>The music as it sounds with no effect playing, so not turned down at all.</summary>
    public float[] UndisturbedMusic => [.. musicUndisturbed];

    /// <summary>The frames rendered so far.</summary>
    public long Frames => frames;

    private VoiceMixer[] Mixers => [whole, music, effects, undisturbed];

    /// <summary>Renders up to the clock's time. A paused device gives nothing, as the desktop's does.</summary>
    public void CatchUp()
    {
        long due = (long)Math.Round(now() * Waveform.SampleRate);
        if (isPaused || due <= frames)
        {
            frames = Math.Max(frames, due);
            return;
        }

        var block = new float[(due - frames) * VoiceMixer.Channels];
        Render(whole, mix);
        Render(music, musicAlone);
        Render(effects, effectsAlone);
        Render(undisturbed, musicUndisturbed);
        frames = due;

        void Render(VoiceMixer mixer, List<float> into)
        {
            mixer.Render(block);
            into.AddRange(block);
        }
    }

    public void Preload(AudioClip clip) => clip.GetSamplesAsync();

    public int Play(AudioClip clip, VoiceSettings settings)
    {
        CatchUp();
        // The game's clock runs faster than the wall's, so a clip is waited for, as it would be ready on the desktop.
        clip.GetSamplesAsync().Wait();
        // The mixers number their voices alike.
        music.Play(clip, settings);
        effects.Play(clip, settings);
        undisturbed.Play(clip, MusicOnly(settings));
        return whole.Play(clip, settings);
    }

    public void Adjust(int voice, VoiceSettings settings)
    {
        CatchUp();
        foreach (var mixer in Mixers)
            mixer.Adjust(voice, mixer == undisturbed ? MusicOnly(settings) : settings);
    }

    public void Stop(int voice)
    {
        CatchUp();
        foreach (var mixer in Mixers)
            mixer.Stop(voice);
    }

    /// <summary>An effect is played unheard, so that the voices keep the same numbers in every mixer.</summary>
    private static VoiceSettings MusicOnly(VoiceSettings settings) => settings.Ducks ? settings : settings with { Gain = 0 };

    public void SetPaused(bool paused)
    {
        CatchUp();
        isPaused = paused;
    }
}
