namespace Halvorn.Engine.Desktop;

/// <summary>
/// Decides, as each of the pointer's events is read, whether it may wait to be delivered, so that no more than a number
/// of them wait at a time. Beyond that a press is dropped, and so is its release when it comes; the release of a press
/// that was let through always is, so that no button stays held.
/// </summary>
internal sealed class PointerBacklog(int limit)
{
    /// <summary>X names its buttons by a byte.</summary>
    private const int ButtonCount = 256;

    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] dropped = new bool[ButtonCount];

    /// <summary>How many wait since they were last all delivered.</summary>
    public int Waiting { get; private set; }

    public bool TakesPress(byte button)
    {
        dropped[button] = Waiting >= limit;
        held[button] = !dropped[button];
        return Take(held[button]);
    }

    public bool TakesRelease(byte button)
    {
        bool takes = held[button] || !dropped[button] && Waiting < limit;
        (held[button], dropped[button]) = (false, false);
        return Take(takes);
    }

    public bool TakesMove() => Take(Waiting < limit);

    /// <summary>Every waiting event has been delivered.</summary>
    public void Delivered() => Waiting = 0;

    private bool Take(bool takes)
    {
        if (takes)
            Waiting++;
        return takes;
    }
}
