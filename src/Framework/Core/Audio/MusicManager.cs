namespace Halvorn.Framework;

/// <summary>Plays one track at a time, and fades from one to the next in real time.</summary>
public sealed class MusicManager : Component
{
    internal const string SOURCE_NAME = "MusicSource";

    public const float FADE_OUT_DURATION = 0.1f;

    private MusicConfig? config;
    private AudioSource musicSource = null!;
    private AudioClip? currentMusic;
    private bool fadingOut;
    private float targetVolume;
    private float volumePerSecond;

    /// <summary>Changes to a track of the music configuration. A track that is already playing goes on.</summary>
    public void Play(string id)
    {
        if (config is null)
            Log.Error("Music config not found");
        else if (config.Get(id) is not { } track)
            Log.Error($"Music track with ID \"{id}\" not found in music config");
        else if (track.clip is null)
            Log.Error($"Music track with ID \"{id}\" does not have a valid clip");
        else
            Play(track.clip, track.volume, track.fadeInDuration, track.silentDuration, track.loop);
    }

    /// <summary>Changes to a clip, abandoning any change or stop that is still under way.</summary>
    public void Play(AudioClip clip, float volume, float fadeDuration, float silentDuration, bool loop)
    {
        StopRoutines();
        StartRoutine(Change(clip, volume, fadeDuration, silentDuration, loop));
    }

    /// <summary>Fades the music out. A change that is under way still brings its track.</summary>
    public void Stop()
    {
        if (!fadingOut)
            StartRoutine(FadeOut(0));
    }

    protected override void BeforeFirstFrame()
    {
        config = Resources.Load<MusicConfig>(MusicConfig.PATH);
        if (config is null)
            Log.Warning("Music config not found");

        musicSource = Object.Get<AudioSource>(SOURCE_NAME);
        foreach (var track in config?.musicTracks ?? [])
            track.clip?.Preload();
    }

    protected override void Frame()
    {
        musicSource.Volume =
            Maths.MoveTowards(musicSource.Volume, targetVolume, volumePerSecond * GameTime.UnscaledDeltaTime);
        if (ResourceManager.IsLoadingDone())
            musicSource.IsMuted = !Preferences.IsSoundOn();
    }

    private IEnumerator<Wait> Change(AudioClip clip, float volume, float fadeDuration, float silentDuration, bool loop)
    {
        if (clip == currentMusic)
        {
            // Asked for again while it fades out: the same voice comes back up rather than starting over, and a
            // voice that is not fading is left alone.
            if (fadingOut && musicSource.IsPlaying)
            {
                fadingOut = false;
                musicSource.Loops = loop;
                FadeTo(volume, fadeDuration);
                yield break;
            }

            if (!fadingOut)
                yield break;
        }
        else
            yield return Wait.For(FadeOut(silentDuration));

        (currentMusic, fadingOut) = (clip, false);
        (musicSource.Clip, musicSource.Loops, musicSource.Volume) = (clip, loop, 0);
        FadeTo(volume, fadeDuration);
        musicSource.Play();
    }

    private IEnumerator<Wait> FadeOut(float silentDuration)
    {
        if (currentMusic is null)
            yield break;

        fadingOut = true;
        FadeTo(0, FADE_OUT_DURATION);
        yield return Wait.RealSeconds(FADE_OUT_DURATION + silentDuration);
        currentMusic = null;
    }

    private void FadeTo(float volume, float duration)
    {
        targetVolume = volume;
        volumePerSecond = duration > 0 ? MathF.Abs(volume - musicSource.Volume) / duration : float.MaxValue;
    }
}
