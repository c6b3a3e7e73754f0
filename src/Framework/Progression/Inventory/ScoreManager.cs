using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>Keeps a score that runs on until a fail, and the best one. Challenges do not count.</summary>
public sealed class ScoreManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    private const string SAVE_FILE_NAME = "score.bin";
    private const int SAVE_FILE_VERSION = 0;

    /// <summary>Within each range, every level whose number is a multiple of the interval adds 1.</summary>
    private static readonly (int Start, int End, int Interval)[] MULTIPLIER_RANGES =
        [(1, 10, 1), (11, 30, 2), (31, 60, 3), (61, 100, 4), (101, 200, 5), (201, int.MaxValue, 10)];

    private int scoreBeforeFail;
    private int scoreMultiplier = 1;

    public static ScoreManager instance => Singleton.Get<ScoreManager>();

    public int score { get; private set; }

    public int highscore { get; private set; }

    private static bool isInChallenge => ChallengesManager.instance.IsAnyChallengeActive();

    public static int CalculateScoreMultiplier(int levelNumber) => MULTIPLIER_RANGES.Sum(
        range => GetAddedScoreMultiplierForRange(levelNumber, range.Start, range.End, range.Interval));

    /// <summary>How many multiples of the interval lie in the range, up to the level.</summary>
    public static int GetAddedScoreMultiplierForRange(int levelNumber, int rangeStart, int rangeEnd, int interval) =>
        levelNumber < rangeStart ? 0 : Math.Min(rangeEnd, levelNumber) / interval - (rangeStart - 1) / interval;

    public int GetScore() => score;

    public int GetHighscore() => highscore;

    public int GetScoreMultiplier() => scoreMultiplier;

    /// <summary>Whether the score that the last fail took away is the best one.</summary>
    public bool IsHighscore() => scoreBeforeFail > 0 && scoreBeforeFail >= highscore;

    public void UpdateHighscore() => highscore = Math.Max(highscore, score);

    public override void InitFirstTime()
    {
        (score, highscore) = (0, 0);
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<AddScore>(this, OnAddScore);
        EventManager.AddListener<Start>(this, OnStart);
        EventManager.AddListener<Win>(this, OnWin);
        EventManager.AddListener<Fail>(this, OnFail);
        EventManager.AddListener<Revive>(this, OnRevive);
    }

    protected override Action Read(GameSave save)
    {
        var stored = (save.ReadInt(0), save.ReadInt(0));
        return () => (score, highscore) = stored;
    }

    protected override void Write(GameSave save)
    {
        save.WriteInt(score);
        save.WriteInt(highscore);
    }

    public void OnStart()
    {
        scoreBeforeFail = 0;
        scoreMultiplier = CalculateScoreMultiplier(LevelManager.instance.commonLevelNumber);
    }

    public void OnAddScore(AddScore added)
    {
        if (isInChallenge)
            return;

        // A score at the top of its range stays there rather than turn negative.
        score = int.CreateSaturating(score + (long)added.count * scoreMultiplier);
        EventManager.Call(new ScoreChanged(score));
    }

    public void OnWin()
    {
        if (isInChallenge)
            return;

        UpdateHighscore();
        Save();
    }

    public void OnFail()
    {
        if (isInChallenge)
            return;

        UpdateHighscore();
        (scoreBeforeFail, score) = (score, 0);
        Save();
    }

    public void OnRevive()
    {
        if (isInChallenge)
            return;

        (score, scoreBeforeFail) = (scoreBeforeFail, 0);
        Save();
    }
}
