using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

// The progress bar as the rest of the game sees it. The game's design names these members, and the bus reaches the
// private core in the other file.
public sealed partial class ProgressBar
{
    public void OnInit() => StartLevel();

    public void UpdateHighscoreText() => WriteBest();

    public void OnLevelProgressChange(LevelProgressChanged change) => Fill(change);
}
