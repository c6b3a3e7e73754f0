using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>Keeps a score that runs on until a fail, and the best one. Challenges do not count.</summary>
public sealed partial class ScoreManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    /// <summary>Within each range, every level whose number is a multiple of the interval adds 1.</summary>
    private static readonly (int Start, int End, int Interval)[] MULTIPLIER_RANGES =
        [(1, 10, 1), (11, 30, 2), (31, 60, 3), (61, 100, 4), (101, 200, 5), (201, int.MaxValue, 10)];

    private int scoreBeforeFail;
    private int scoreMultiplier = 1;

    private static bool isInChallenge => ChallengesManager.instance.IsAnyChallengeActive();

    public override void InitFirstTime()
    {
        (score, highscore) = (0, 0);
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<AddScore>(this, Add);
        EventManager.AddListener<Start>(this, BeginRace);
        EventManager.AddListener<Win>(this, KeepBest);
        EventManager.AddListener<Fail>(this, TakeAway);
        EventManager.AddListener<Revive>(this, GiveBack);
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

    private void BeginRace()
    {
        scoreBeforeFail = 0;
        scoreMultiplier = CalculateScoreMultiplier(LevelManager.instance.commonLevelNumber);
    }

    private void Add(AddScore added)
    {
        if (isInChallenge)
            return;

        // A score at the top of its range stays there rather than turn negative.
        score = int.CreateSaturating(score + (long)added.count * scoreMultiplier);
        EventManager.Call(new ScoreChanged(score));
    }

    private void KeepBest()
    {
        if (isInChallenge)
            return;

        UpdateHighscore();
        Save();
    }

    /// <summary>A fail ends the run of scores, which a revive gives back.</summary>
    private void TakeAway()
    {
        if (isInChallenge)
            return;

        UpdateHighscore();
        (scoreBeforeFail, score) = (score, 0);
        Save();
    }

    private void GiveBack()
    {
        if (isInChallenge)
            return;

        (score, scoreBeforeFail) = (scoreBeforeFail, 0);
        Save();
    }
}
