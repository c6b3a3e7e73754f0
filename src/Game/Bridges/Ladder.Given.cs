namespace Steplings;

// The ladder as the rest of the game sees it: the game's design names these members, and a figure that passes the
// door of a ladder bridge calls them.
public sealed partial class Ladder
{
    /// <summary>Keeps the player from stepping back off the upper floor.</summary>
    public Collider finalBlock { get; set; } = null!;

    public void ActiveBlock() => finalBlock.IsEnabled = true;
}
