namespace Steplings;

// The state of the level as the rest of the game sees it. The game's design names and shapes these members, and other
// modules call them; each hands its work to the private core in the other file.
public sealed partial class GameManager
{
    /// <summary>Real seconds between two interstitial adverts in one level.</summary>
    public const float MID_LEVEL_AD_INTERVAL = 30;

    public static GameManager instance => Singleton.Get<GameManager>();

    public required SfxConfig sfxConfig { get; init; }

    /// <summary>Made pale at every level start, so that any racer's colour reads on it.</summary>
    public required Material groundMaterial { get; init; }

    public State GetState() => state;

    public void OnPreInit() => BeginLoading();

    public void OnInit() => GetReady();

    public void OnPlay() => StartRace();

    public void OnWin() => CelebrateWin();

    public void OnFailed() => MournFail();

    public void OnRevive() => Resume();
}
