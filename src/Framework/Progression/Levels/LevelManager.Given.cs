namespace Halvorn.Framework;

// The manager as the rest of the game sees it. The game's design names and shapes these members, and other modules
// call them, some by name; the decisions are taken by the private core in the other files.
public sealed partial class LevelManager
{
    public const string SAVE_FILE_NAME = "progress.bin";
    public const int SAVE_FILE_VERSION = 0;

    public static LevelManager instance => Singleton.Get<LevelManager>();

    /// <summary>From 1; it counts on past the last authored level, and advances at the moment of a win.</summary>
    public int commonLevelNumber { get; private set; } = 1;

    /// <summary>The best progress of any failed try at the current common level.</summary>
    public int currentLevelMaxProgressPercent { get; private set; }

    /// <summary>This is a bonus level that has not been won yet. A challenge level is never one.</summary>
    public bool bonusActivated => isBonusDue && loadedLevelType != LevelType.CHALLENGE;

    /// <summary>The level began as a bonus level; unlike <see cref="bonusActivated"/> it outlasts the win.</summary>
    public bool wasBonusLevel => loadedLevelType == LevelType.BONUS;

    public int GetLevelNumber() => commonLevelNumber;

    public int GetCommonLevelNumber() => commonLevelNumber;

    public int GetBonusLevelNumber() => bonusLevelNumber;

    public bool IsBonusLevel() => bonusActivated;

    public int GetCommonLevelCount() => Config.commonLevelCount;

    public int GetBonusLevelCount() => Config.bonusLevelCount;

    public int GetRepeatableCommonLevelCount() => loop.RepeatableCount;

    public int GetCurrentLevelMaxProgressPercent() => currentLevelMaxProgressPercent;

    /// <summary>0 among the authored levels; after them, how often the repeatable ones have been begun.</summary>
    public int GetPlaythroughIndex() => loop.PlaythroughOf(commonLevelNumber);

    /// <summary>Keeps the next level from being a bonus level: one treat at a time.</summary>
    public void OnChestRoomJustClosed() => chestRoomLastCloseInitCount = initCount;

    /// <summary>
    /// Loads any level without saving; a challenge is given by its index, from 0. Does nothing while the game scene is
    /// still loading.
    /// </summary>
    public void _OverrideLevel(LevelType type, int level) => OverrideLevel(type, level);

    public void _PreviousLevelShortcut() => LoadPreviousLevel();

    public void _NextLevelShortcut() => LoadNextLevel();

    // Not named by the design; the other modules share it.
    /// <summary>
    /// The level that the next start would build as things stand, so that it can be got ready behind the overlay.
    /// What happens in between, such as the end of a challenge's try, can still change the decision.
    /// </summary>
    public (LevelType Type, int Number) PeekNextLevel() => Decide(
        ChallengesManager.instance.IsAnyChallengeActive(),
        isBonusDue || HasEarnedBonusLevel(initCount + 1));
}
