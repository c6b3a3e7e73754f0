namespace Halvorn.Framework;

/// <param name="clips">At least one; each play takes one of them at random.</param>
public sealed record SoundEffect(string id, float volume, params SoundEffect.Clip[] clips)
{
    public sealed record Clip(AudioClip audioClip, float volume = 1);
}
