namespace Halvorn.Framework;

// The fail screen as the rest of the game sees it. The game's design names these members, and the screen's buttons
// and the bus call them; each hands its work to the private core in the other file.
public sealed partial class FailMenu
{
    public const int MAX_REVIVE_USE_COUNT = 2;
    public const float SECOND_CHANCE_TIMEOUT = 10;

    public void OnRestartPressed() => Restart();

    /// <summary>From this press on the offer no longer runs out, so that a failed advert can be tried again.</summary>
    public void OnAdButtonPressed() => WatchAdvert();

    /// <summary>A new level gives back every second chance.</summary>
    public void OnStart() => GiveBackChances();

    public void OnRevive() => CountRevive();
}
