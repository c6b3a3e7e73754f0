namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps the keys back that the display server saw after a click which has not reached the window yet. A window
/// manager may hold a click on a window back until it has looked at it, while the keys go on to the window at once: on
/// a busy machine a key pressed right after a click then arrives before the click. The keyboard extension tells of
/// every change of the buttons as the server sees it, ahead of the held click, so a key waits until the window has had
/// the buttons' events up to the server's time of the last change told. It waits a while at most, since a click on
/// the window's frame or on another window never reaches it at all. Times are the display server's, in milliseconds,
/// which wrap around; <c>now</c> is any clock of milliseconds.
/// </summary>
/// <typeparam name="TKey">What is kept of a key's event.</typeparam>
internal sealed class KeysBehindClicks<TKey>(long longestWaitMs)
{
    private readonly List<TKey> waiting = [];
    private uint buttons, changedAt;
    private bool isBehind;
    private long behindSince;

    /// <summary>Whether keys are kept back now.</summary>
    public bool IsHolding => isBehind || waiting.Count > 0;

    /// <summary>The buttons held as the keyboard extension tells, each a bit, and the server's time of its notice.</summary>
    public void Told(uint heldButtons, uint time, long now)
    {
        if (heldButtons == buttons)
            return;

        buttons = heldButtons;
        changedAt = time;
        if (!isBehind)
            behindSince = now;
        isBehind = true;
    }

    /// <summary>A press or release of a button has reached the window.</summary>
    /// <returns>The keys that it frees, in the order they came.</returns>
    public IReadOnlyList<TKey> Reached(uint time) =>
        isBehind && (int)(time - changedAt) >= 0 ? Free() : [];

    /// <summary>Whether a key may go on now; if not, it is kept until it is freed.</summary>
    public bool Passes(TKey key)
    {
        if (!IsHolding)
            return true;

        waiting.Add(key);
        return false;
    }

    /// <returns>The keys that have waited long enough, in the order they came.</returns>
    public IReadOnlyList<TKey> Due(long now) => IsHolding && now - behindSince >= longestWaitMs ? Free() : [];

    private List<TKey> Free()
    {
        isBehind = false;
        var freed = waiting.ToList();
        waiting.Clear();
        return freed;
    }
}
