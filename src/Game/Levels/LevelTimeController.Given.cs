namespace Steplings;

// The race's clock as the rest of the game sees it. The game's design names and shapes these members, and the daily
// missions and the screens call them; each hands its work to the private core in the other file.
public sealed partial class LevelTimeController
{
    /// <summary>The length of a bonus level, in seconds of game time.</summary>
    public const float LEVEL_TIME = 19.99f;

    public static LevelTimeController instance => Singleton.Get<LevelTimeController>();

    public float timePassed { get; private set; }

    /// <summary>Whole minutes and seconds: "01:05".</summary>
    public static string GetTimeString(float time) => MinutesAndSeconds(time);

    /// <summary>The seconds of game time for which this level's race has run.</summary>
    public float GetTime() => timePassed;

    public void OnInit() => ResetClock();

    public void OnPlay() => ShowCountdown();

    public void OnWin() => ShowTimeTaken();
}
