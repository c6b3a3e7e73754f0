namespace Steplings;

// The trampoline as the rest of the game sees it: the game's design names these members, and the level's template sets
// how far it throws.
public sealed partial class Trampoline
{
    public int stageChangeCount { get; init; } = 1;

    public bool used { get; private set; }
}
