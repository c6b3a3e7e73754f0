namespace Halvorn.Engine;

/// <summary>
/// Makes clips heard. Each play is a voice with a number of its own; calls about a voice that has ended do nothing.
/// No call waits for samples to be made.
/// </summary>
public interface IAudioDevice
{
    void Preload(AudioClip clip);

    /// <returns>The number of the new voice.</returns>
    int Play(AudioClip clip, VoiceSettings settings);

    void Adjust(int voice, VoiceSettings settings);

    void Stop(int voice);

    /// <summary>Holds every voice where it is, or lets them go on.</summary>
    void SetPaused(bool paused);
}
