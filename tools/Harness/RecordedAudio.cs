namespace Halvorn.Testing;

/// <summary>A sound device that notes what it is asked to play and never needs a sample.</summary>
public sealed class RecordedAudio : IAudioDevice
{
    private readonly List<RecordedVoice> voices = [];

    /// <summary>The speaker's number for each recorded voice.</summary>
    private readonly List<int> spoken = [];

    /// <summary>Every play so far, oldest first, each with its latest settings.</summary>
    public IReadOnlyList<RecordedVoice> Voices => voices;

    /// <summary>The clip names of the plays that were audible at some time, oldest first.</summary>
    public IEnumerable<string> Heard => voices.Where(voice => voice.WasAudible).Select(voice => voice.Clip.Name);

    public HashSet<AudioClip> Preloaded { get; } = [];

    public bool IsPaused { get; private set; }

    /// <summary>Whether plays are noted. A run that measures its memory turns this off.</summary>
    public bool IsRecording { get; set; } = true;

    /// <summary>A device that is also told all that this one notes, for a listen to a run. Set it before the run.</summary>
    public IAudioDevice? Speaker { get; set; }

    void IAudioDevice.Preload(AudioClip clip)
    {
        Preloaded.Add(clip);
        Speaker?.Preload(clip);
    }

    int IAudioDevice.Play(AudioClip clip, VoiceSettings settings)
    {
        if (!IsRecording && voices.Count > 0)
            return 0;

        voices.Add(new RecordedVoice(clip) { Settings = settings });
        spoken.Add(Speaker?.Play(clip, settings) ?? 0);
        return voices.Count - 1;
    }

    void IAudioDevice.Adjust(int voice, VoiceSettings settings)
    {
        voices[voice].Settings = settings;
        Speaker?.Adjust(spoken[voice], settings);
    }

    void IAudioDevice.Stop(int voice)
    {
        voices[voice].WasStopped = true;
        Speaker?.Stop(spoken[voice]);
    }

    void IAudioDevice.SetPaused(bool paused)
    {
        IsPaused = paused;
        Speaker?.SetPaused(paused);
    }
}

public sealed class RecordedVoice(AudioClip clip)
{
    public AudioClip Clip => clip;

    public VoiceSettings Settings
    {
        get;
        internal set => (field, WasAudible) = (value, WasAudible || value.Gain > 0);
    }

    public bool WasAudible { get; private set; }

    /// <summary>Cut off, as opposed to having played to its end.</summary>
    public bool WasStopped { get; internal set; }
}
