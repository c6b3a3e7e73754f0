namespace Halvorn.Engine.Desktop;

/// <summary>
/// Keeps the keys back that the display server saw after a click which has not reached the window yet. A window
/// manager may hold a click on a window back until it has looked at it, while the keys go on to the window at once: on
/// a busy machine a key pressed right after a click then arrives before the click. The keyboard extension tells of
/// every change of the buttons as the server sees it, ahead of the held click, so a key waits until as many presses and
/// releases have reached the window as the extension told of. It waits a while at most, since a click on the window's
/// frame or on another window never reaches it at all; <c>now</c> is any clock of milliseconds.
/// </summary>
/// <typeparam name="TKey">What is kept of a key's event.</typeparam>
internal sealed class KeysBehindClicks<TKey>(long longestWaitMs)
{
    /// <summary>The bits of the five buttons that the display server keeps the state of.</summary>
    private const uint ButtonBits = 0x1F00;

    private readonly List<TKey> waiting = [];
    private uint buttons;
    private long told, reached;
    private long behindSince;

    /// <summary>Whether keys are kept back now.</summary>
    public bool IsHolding => IsBehind || waiting.Count > 0;

    private bool IsBehind => reached < told;

    /// <summary>The buttons held as the keyboard extension tells, each a bit, which it may tell again unchanged.</summary>
    public void Told(uint heldButtons, long now)
    {
        int changes = BitOperations.PopCount((heldButtons ^ buttons) & ButtonBits);
        if (changes == 0)
            return;

        if (!IsBehind)
            behindSince = now;
        buttons = heldButtons;
        told += changes;
    }

    /// <summary>
    /// A press or release of a button has reached the window. One that the extension did not tell of, as that of a
    /// button beyond the five or a click that came after its keys had stopped waiting, makes up for none to come.
    /// </summary>
    /// <returns>The keys that it frees, in the order they came.</returns>
    public IReadOnlyList<TKey> Reached()
    {
        reached = Math.Min(reached + 1, told);
        return IsBehind ? [] : Free();
    }

    /// <summary>Whether a key may go on now; if not, it is kept until it is freed.</summary>
    public bool Passes(TKey key)
    {
        if (!IsHolding)
            return true;

        waiting.Add(key);
        return false;
    }

    /// <returns>The keys that have waited long enough, in the order they came.</returns>
    public IReadOnlyList<TKey> Due(long now)
    {
        if (!IsBehind || now - behindSince < longestWaitMs)
            return [];

        reached = told;
        return Free();
    }

    private List<TKey> Free()
    {
        var freed = waiting.ToList();
        waiting.Clear();
        return freed;
    }
}
