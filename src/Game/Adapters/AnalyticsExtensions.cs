namespace Steplings;

/// <summary>Tells analytics which level is being played.</summary>
public sealed class AnalyticsExtensions : AnalyticsExtensionsBase
{
    private const int HIGHEST_NAMED_LEVEL = 9999;

    public static string GetCurrentLevelType() =>
        LevelManager.instance.bonusActivated ? "Bonus"
        : ChallengesManager.instance.IsAnyChallengeActive() ? "Challenge"
        : "Level";

    /// <summary>The number of the common level, also while a bonus level or a challenge is played.</summary>
    public static int GetCurrentLevelNum() => LevelManager.instance.commonLevelNumber;

    public static string GetLevelId(string levelType, int levelNum) =>
        levelNum <= HIGHEST_NAMED_LEVEL ? $"{levelType}_{levelNum:D4}" : $"{levelType}_{HIGHEST_NAMED_LEVEL}+";

    public override string GetCurrentLevelId() => GetLevelId(GetCurrentLevelType(), GetCurrentLevelNum());
}
