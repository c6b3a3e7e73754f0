namespace Halvorn.Framework;

/// <summary>The way to the music and the sound effects, whose managers are on the same object.</summary>
public sealed class AudioManager : Component
{
    private SfxManager sfx = null!;
    private MusicManager music = null!;

    public static AudioManager instance => Singleton.Get<AudioManager>();

    public static SfxManager Sfx => instance.sfx;

    public static MusicManager Music => instance.music;

    /// <summary>Puts the three managers and their sources on an object.</summary>
    public static void AddTo(SceneObject holder, SfxConfig defaultSfxConfig)
    {
        new SceneObject(MusicManager.SOURCE_NAME, holder).Add(new AudioSource { Ducks = true });
        _ = new SceneObject(SfxManager.SOURCES_NAME, holder);
        holder.Add(new SfxManager { defaultSfxConfig = defaultSfxConfig });
        holder.Add<MusicManager>();
        holder.Add<AudioManager>();
    }

    protected override void Created()
    {
        Singleton.SetInstance(this);
        sfx = Object.Get<SfxManager>();
        music = Object.Get<MusicManager>();
    }
}
