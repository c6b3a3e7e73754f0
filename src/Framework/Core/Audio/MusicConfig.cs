namespace Halvorn.Framework;

public sealed record MusicConfig(params MusicTrack[] musicTracks)
{
    /// <summary>Where the music manager looks for it among the <see cref="Resources"/>.</summary>
    public const string PATH = "Configs/MusicConfig";

    public MusicTrack? Get(string id) => Array.Find(musicTracks, track => track.id == id);
}
