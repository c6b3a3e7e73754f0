namespace Steplings.Content;

/// <summary>The start-up scene's sound: the three audio managers, their sources and what they play.</summary>
internal static class AudioRig
{
    public static void Build(SceneObject holder)
    {
        Resources.Register(MusicConfig.PATH, () =>
            new MusicConfig(new MusicTrack("main", MainTheme.Clip, volume: 0.3f, fadeInDuration: 1)));

        new SceneObject("MusicSource", holder).Add<AudioSource>();
        _ = new SceneObject("SFXSource", holder);
        holder.Add(new SfxManager { defaultSfxConfig = SoundEffects.Default });
        holder.Add<MusicManager>();
        holder.Add<AudioManager>();
    }
}
