using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// Plays sound effects on a pool of sources. A play returns null when nothing was started: before loading,
/// for an unknown id, or when the same effect was played a moment ago.
/// </summary>
public sealed class SfxManager : Component
{
    public const int SOURCE_COUNT = 32;
    public const float VOLUME_MULTIPLIER = 0.5f;
    public const float BUSY_SOURCES_UPDATE_INTERVAL = 0.1f;

    internal const string SOURCES_NAME = "SFXSource";

    private readonly List<SfxConfig> sfxConfigs = [];

    /// <summary>When each effect was last played; the configuration id is empty for a play by id alone.</summary>
    private readonly Dictionary<(string configId, string soundId), double> playedSoundTimes = [];

    private SfxSourcePool? sources;

    public SfxManagerConfig coreConfig { get; init; } = new(new AudioMixerGroup(SfxManagerConfig.VOLUME_PARAMETER));

    /// <summary>Holds at least the effect "click".</summary>
    public SfxConfig defaultSfxConfig { get; init; } = null!;

    public static float GetMasterVolume() => Preferences.IsSoundOn() ? VOLUME_MULTIPLIER : 0;

    /// <summary>Gets clips ready in the background, so that their first play is not late.</summary>
    public static void LoadAudio(params IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
            clip.Preload();
    }

    /// <summary>Makes a module's effects playable. Of several configurations with one id the first serves.</summary>
    public void AddConfig(SfxConfig config)
    {
        sfxConfigs.Add(config);
        LoadAudio(config.soundEffects.SelectMany(effect => effect.clips).Select(clip => clip.audioClip));
    }

    /// <summary>Plays an effect of any configuration with the default id.</summary>
    public PlayingSoundEffect? Play(string id)
    {
        SoundEffect? effect = null;
        foreach (var config in sfxConfigs)
        {
            if (config.id == SfxConfig.DEFAULT_ID)
                effect ??= config.Get(id);
        }

        return Play("", id, effect);
    }

    public PlayingSoundEffect? Play(string configId, string id)
    {
        foreach (var config in sfxConfigs)
        {
            if (config.id == configId)
                return Play(configId, id, config.Get(id));
        }

        return null;
    }

    public void Stop(PlayingSoundEffect effect) => effect.source.Stop();

    protected override void BeforeFirstFrame()
    {
        ResourceManager.AddToLoadingQueue(Init, typeof(SfxManager));
        EventManager.AddListener<Events.Core.Init>(this, () => sources?.StopAll());
    }

    protected override void Frame()
    {
        if (sources is null)
            return;

        float decibels = Preferences.IsSoundOn() ? 0 : AudioMixerGroup.Silence;
        coreConfig.audioMixerGroup.SetParameter(SfxManagerConfig.VOLUME_PARAMETER, decibels);
    }

    private static void Start(AudioSource source, AudioClip clip, float volume)
    {
        (source.Clip, source.Volume, source.Pitch, source.Loops) = (clip, volume, 1, false);
        source.Play();
    }

    private static IEnumerator<Wait> UpdateBusySources(SfxSourcePool pool)
    {
        while (true)
        {
            yield return Wait.Seconds(BUSY_SOURCES_UPDATE_INTERVAL);
            pool.ReleaseStopped();
        }
    }

    private void Init()
    {
        var holder = Object.Child(SOURCES_NAME);
        sources = new SfxSourcePool(Enumerable.Range(0, SOURCE_COUNT)
            .Select(_ => holder.Add(new AudioSource { Group = coreConfig.audioMixerGroup })));
        StartRoutine(UpdateBusySources(sources));
        AddConfig(defaultSfxConfig);

        // One silent play now, so that the first real one does not pay for warming up the path to the device.
        Start(sources.GetNextSource(), defaultSfxConfig.Get("click")!.clips[0].audioClip, 0);
    }

    private PlayingSoundEffect? Play(string configId, string id, SoundEffect? effect)
    {
        if (sources is null || !CanPlaySound(configId, id))
            return null;

        playedSoundTimes[(configId, id)] = Time.RealSinceStartup;
        if (effect is null)
        {
            Log.Warning($"Sound effect \"{id}\" not found");
            return null;
        }

        var clip = HRandom.Random(effect.clips);
        var source = sources.GetNextSource();
        Start(source, clip.audioClip, GetMasterVolume() * effect.volume * clip.volume);
        return new PlayingSoundEffect(id, clip.audioClip, source, source.Volume);
    }

    private bool CanPlaySound(string configId, string id) =>
        !playedSoundTimes.TryGetValue((configId, id), out double time)
        || (float)(Time.RealSinceStartup - time) >= coreConfig.minSoundRepeatInterval;
}
