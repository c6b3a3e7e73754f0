using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

// The manager as the rest of the game sees it. The game's design names and shapes these members, and other modules
// call them, some by name; the scoring is done by the private core in the other file, which the bus reaches.
public sealed partial class ScoreManager
{
    public const string SAVE_FILE_NAME = "score.bin";
    public const int SAVE_FILE_VERSION = 0;

    public static ScoreManager instance => Singleton.Get<ScoreManager>();

    public int score { get; private set; }

    public int highscore { get; private set; }

    public static int CalculateScoreMultiplier(int levelNumber) => MULTIPLIER_RANGES.Sum(
        range => GetAddedScoreMultiplierForRange(levelNumber, range.Start, range.End, range.Interval));

    /// <summary>How many multiples of the interval lie in the range, up to the level.</summary>
    /// <remarks>Multiples are counted below 0 too, with 0 among them, and an empty range counts none.</remarks>
    public static int GetAddedScoreMultiplierForRange(int levelNumber, int rangeStart, int rangeEnd, int interval) =>
        levelNumber < rangeStart
            ? 0
            : Math.Max(0, MultiplesUpTo(Math.Min(rangeEnd, levelNumber), interval) - MultiplesUpTo(rangeStart - 1L, interval));

    /// <summary>The count of multiples up to the number, as measured from some far lower one: a floor division.</summary>
    private static int MultiplesUpTo(long number, int interval) => (int)Math.Floor((double)number / interval);

    public int GetScore() => score;

    public int GetHighscore() => highscore;

    public int GetScoreMultiplier() => scoreMultiplier;

    /// <summary>Whether the score that the last fail took away is the best one.</summary>
    public bool IsHighscore() => scoreBeforeFail > 0 && scoreBeforeFail >= highscore;

    public void UpdateHighscore() => highscore = Math.Max(highscore, score);

    /// <inheritdoc cref="SaveOwner.ReadFile"/>
    public void Load() => ReadFile();

    public void OnStart() => BeginRace();

    public void OnAddScore(AddScore added) => Add(added);

    public void OnWin() => KeepBest();

    public void OnFail() => TakeAway();

    public void OnRevive() => GiveBack();
}
