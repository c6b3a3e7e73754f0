namespace Halvorn.Framework;

/// <summary>An effect that was just started. Once it has ended, its source may be playing another.</summary>
/// <param name="volume">The volume that it started with.</param>
public sealed record PlayingSoundEffect(string id, AudioClip clip, AudioSource source, float volume)
{
    /// <summary>A factor on the starting volume that a caller may keep with the handle.</summary>
    public float volumeModifier { get; set; } = 1;

    public void SetPitch(float pitch) => source.Pitch = pitch;
}
