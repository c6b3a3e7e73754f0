namespace Halvorn.Testing;

public sealed class RecordedLinks : ILinks
{
    public List<string> Opened { get; } = [];

    /// <summary>The applications that take intents; there are none unless a test adds them.</summary>
    public HashSet<string> InstalledPackages { get; } = [];

    /// <summary>The intents that an installed application took.</summary>
    public List<Intent> Started { get; } = [];

    public void Open(string url) => Opened.Add(url);

    public bool TryStart(Intent intent)
    {
        if (!InstalledPackages.Contains(intent.Package))
            return false;

        Started.Add(intent);
        return true;
    }
}
