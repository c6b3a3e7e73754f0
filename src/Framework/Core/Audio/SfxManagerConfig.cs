namespace Halvorn.Framework;

/// <param name="audioMixerGroup">What all effects play into; it exposes <see cref="VOLUME_PARAMETER"/>.</param>
/// <param name="minSoundRepeatInterval">The least real time between two plays of one effect, in seconds.</param>
public sealed record SfxManagerConfig(AudioMixerGroup audioMixerGroup, float minSoundRepeatInterval = 0.05f)
{
    public const string VOLUME_PARAMETER = "SfxVolume";
}
