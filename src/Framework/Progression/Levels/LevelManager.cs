/*
 * Answers each PreInit event with a LoadLevel event and moves the player's progress on when Win or
 * Fail follows. A start first settles whether a bonus level has become due; Decide then prefers a
 * challenge to a bonus level and that to a common one, and maps the number through the loop, which
 * Init must have built. Write stores the two level numbers and the best percentage, while the
 * bonus counters and flags start afresh with each run.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Decides at every level start which level is built, and keeps the player's progress through them.</summary>
public sealed partial class LevelManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    /// <summary>A year of play without a break. More is damage, and further than the road map can count.</summary>
    private const int MAX_LEVEL = 1_000_000;

    private LevelLoop loop = null!;
    private LevelType loadedLevelType;
    private int bonusLevelNumber = 1;

    /// <summary>A bonus level is being played or comes next; it stays due until it is won.</summary>
    private bool isBonusDue;

    private bool isChallengeActivated;
    private bool hasFailedLastLevel;
    /// <summary>
    /// Common wins needed before a bonus level. With 3 drawn, the third win brings the sequence to
    /// 3 and the next start makes the bonus level due.
    /// </summary>
    private int currentLevelPerBonusCount;
    private int commonLevelsPlayedInSequence;
    private int initCount;
    /// <summary>
    /// Far below any real count, so that it bars no start: with 0 here, start 1 would equal 0 + 1
    /// and could not earn a bonus level.
    /// </summary>
    private int chestRoomLastCloseInitCount = -1000;

    public enum LevelType
    {
        COMMON,
        BONUS,
        CHALLENGE,
    }

    private static ProgressionConfig Config => Progression.instance.config;

    public override void InitFirstTime()
    {
        (commonLevelNumber, currentLevelMaxProgressPercent, bonusLevelNumber) = (1, 0, 1);
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Core.PreInit>(this, OnPreInit);
        EventManager.AddListener<Events.Progression.Win>(this, OnWin);
        EventManager.AddListener<Events.Progression.Fail>(this, OnFail);
    }

    protected override void Init()
    {
        loop = new LevelLoop(Config);
        DrawLevelsPerBonus();
        AddConsoleCommands();
        base.Init();
        MessageManager.Listen(Queries.COMMON_LEVEL, GetCommonLevelNumber);
        MessageManager.Listen(Queries.IS_BONUS_LEVEL, IsBonusLevel);
    }

    protected override Action Read(GameSave save)
    {
        // The reads run from left to right and must keep the order of Write. The fields change
        // only when the returned action runs.
        var stored = (ReadLevelNumber(save), save.ReadInt(1), ReadLevelNumber(save));
        return () => (commonLevelNumber, currentLevelMaxProgressPercent, bonusLevelNumber) = stored;
    }

    protected override void Write(GameSave save)
    {
        save.WriteInt(commonLevelNumber);
        save.WriteInt(currentLevelMaxProgressPercent);
        save.WriteInt(bonusLevelNumber);
    }

    private static bool IsLevelNumber(int number) => number is >= 1 and <= MAX_LEVEL;

    private static int ReadLevelNumber(GameSave save) =>
        save.ReadInt(1) is var number && IsLevelNumber(number) ? number : save.Nonsense(1);

    /// <summary>
    /// The + 1 lets the configured maximum be drawn too, as the range leaves out its upper end.
    /// </summary>
    private void DrawLevelsPerBonus() =>
        currentLevelPerBonusCount = HRandom.Range(Config.minLevelsPerBonus, Config.maxLevelsPerBonus + 1);

    private void OnPreInit()
    {
        initCount++;
        if (HasEarnedBonusLevel(initCount))
            (isBonusDue, commonLevelsPlayedInSequence) = (true, 0);

        // Kept from the start, so that OnWin still knows a challenge's level if the challenge has
        // ended by then.
        isChallengeActivated = ChallengesManager.instance.IsAnyChallengeActive();
        (loadedLevelType, int number) = Decide(isChallengeActivated, isBonusDue);
        EventManager.Call(new Events.Progression.LoadLevel(loadedLevelType, number));
    }

    /// <returns>The type, and the number of the authored level to build.</returns>
    private (LevelType Type, int Number) Decide(bool isChallenge, bool isBonus)
    {
        // A challenge goes first but leaves isBonusDue alone, so a bonus level that was due waits
        // for a later start.
        var (type, number) =
            isChallenge ? (LevelType.CHALLENGE, ChallengesManager.instance.GetActiveChallengeNumber())
            : isBonus ? (LevelType.BONUS, bonusLevelNumber)
            : (LevelType.COMMON, commonLevelNumber);
        return (type, loop.Retarget(type, number));
    }

    /// <param name="start">The count of level starts, that start included.</param>
    private bool HasEarnedBonusLevel(int start) =>
        Config.bonusLevelCount > 0
        && !hasFailedLastLevel
        && commonLevelsPlayedInSequence >= currentLevelPerBonusCount
        && start != chestRoomLastCloseInitCount + 1;

    private void OnWin()
    {
        if (isChallengeActivated)
        {
            isChallengeActivated = false;
        }
        else if (bonusActivated)
        {
            (isBonusDue, commonLevelsPlayedInSequence) = (false, 0);
            bonusLevelNumber++;
            DrawLevelsPerBonus();
        }
        else
        {
            currentLevelMaxProgressPercent = 0;
            commonLevelNumber++;
            commonLevelsPlayedInSequence++;
        }

        Save();
        hasFailedLastLevel = false;
    }

    private void OnFail(Events.Progression.Fail fail)
    {
        if (!bonusActivated)
            currentLevelMaxProgressPercent = Math.Max(currentLevelMaxProgressPercent, fail.progressPercent);
        Save();
        // Keeps the next start from making a bonus level due, yet the wins counted so far remain,
        // and one already due stays due.
        hasFailedLastLevel = true;
    }
}
