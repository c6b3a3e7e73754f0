namespace Halvorn.Framework;

/// <summary>A fixed set of audio sources. When all are in use, the oldest sound makes way.</summary>
internal sealed class SfxSourcePool(IEnumerable<AudioSource> sources)
{
    private readonly List<AudioSource> availableSources = [.. sources];

    /// <summary>Oldest first.</summary>
    private readonly List<AudioSource> busySources = [];

    /// <summary>A free source; failing that the oldest that is not a playing loop; failing that the oldest.</summary>
    public AudioSource GetNextSource()
    {
        var source = availableSources.Count > 0
            ? availableSources[0]
            : busySources.Find(static busy => !busy.IsPlaying || !busy.Loops) ?? busySources[0];
        availableSources.Remove(source);
        busySources.Remove(source);
        busySources.Add(source);
        return source;
    }

    public void ReleaseStopped()
    {
        foreach (var source in busySources)
        {
            if (!source.IsPlaying)
                availableSources.Add(source);
        }

        busySources.RemoveAll(static source => !source.IsPlaying);
    }

    public void StopAll()
    {
        busySources.ForEach(static source => source.Stop());
        ReleaseStopped();
    }
}
