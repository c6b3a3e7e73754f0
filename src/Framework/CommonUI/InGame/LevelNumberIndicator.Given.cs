namespace Halvorn.Framework;

// The level's label as the rest of the game sees it. The game's design names these members, and the bus reaches the
// private core in the other file.
public sealed partial class LevelNumberIndicator
{
    public void UpdateLevelText() => WriteLevel();

    public void OnInit() => WriteLevel();
}
