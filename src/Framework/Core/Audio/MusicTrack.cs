namespace Halvorn.Framework;

/// <param name="fadeInDuration">In seconds.</param>
/// <param name="silentDuration">The seconds between the fade-out of the track before and the start of this one.</param>
public sealed record MusicTrack(
    string id,
    AudioClip? clip,
    float volume = 0.5f,
    bool loop = true,
    float fadeInDuration = 0.25f,
    float silentDuration = 0);
