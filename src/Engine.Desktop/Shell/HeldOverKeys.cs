namespace Halvorn.Engine.Desktop;

/// <summary>
/// The keys that were already held down when the window got the focus, as when a key that minimised the window is
/// still held as it comes back. The system's own repeats of such a key then reach the window, and since the press
/// itself went elsewhere, the first of them would look like a new press. Each of those keys is ignored until it is let
/// go. Keys are known by the system's numbers for them.
/// </summary>
internal sealed class HeldOverKeys
{
    private readonly HashSet<uint> keys = [];

    /// <summary>Call with the keys held down as the window gets the focus.</summary>
    public void Found(IEnumerable<uint> held)
    {
        keys.Clear();
        keys.UnionWith(held);
    }

    /// <summary>Whether a key's press or repeat counts. A release always counts, and ends the key's hold.</summary>
    public bool Counts(uint key, bool isDown)
    {
        if (isDown)
            return !keys.Contains(key);

        keys.Remove(key);
        return true;
    }
}
