namespace Halvorn.Framework;

// The banner's strip as the rest of the game sees it. The game's design names these members, and the bus reaches the
// private core in the other file.
public sealed partial class AdBar
{
    public void Check() => Fit();
}
