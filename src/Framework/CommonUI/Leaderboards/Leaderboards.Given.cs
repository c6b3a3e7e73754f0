namespace Halvorn.Framework;

// The ranking panel as the rest of the game sees it. The game's design names these members, and the win screen and
// the bus call them; each hands its work to the private core in the other file.
public sealed partial class Leaderboards
{
    public const float MOVEMENT_DURATION = 3;

    /// <summary>The height of a row's slot.</summary>
    public const float MOVEMENT_PER_RANK = 45;

    public static readonly Ease RANK_EASE = Ease.InOutExpo;

    /// <summary>Shows the place before the last gain, and a moment later the climb. Call it at every showing.</summary>
    public void Init() => Open();

    public void UpdateTitleText() => WriteTitle();
}
