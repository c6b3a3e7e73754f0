using Halvorn.Framework.Events.ChestRoom;

namespace Halvorn.Framework;

// The key counter as the rest of the game sees it. The game's design names these members, and the screen manager
// and the bus call them; each hands its work to the private core in the other file.
public sealed partial class KeyGroup
{
    /// <summary>The screen manager calls it at the start of every level.</summary>
    public void Init() => StartLevel();

    public void OnInit() => ReadKeys();

    public void OnKeyCountChanged(KeyCountChanged change) => Hear(change);

    /// <summary>Shows the keys held out of the most the chest room takes.</summary>
    public void UpdateKeys() => WriteKeys();
}
