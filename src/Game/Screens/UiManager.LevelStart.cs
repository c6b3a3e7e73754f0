namespace Steplings;

// From the moment a level is loaded until its race runs.
internal sealed partial class UiManager
{
    /// <summary>Lets the transition's overlay clear before something comes in.</summary>
    private const float ENTRY_DELAY = 0.3f;

    private const float BONUS_INDICATOR_DELAY = 0.2f;
    private const float BONUS_INDICATOR_DURATION = 2;
    private const float IN_GAME_MENU_DELAY = 0.5f;

    private bool wasBonusLevel;
    private bool wasChallenge;
    private bool bonusLevelIndicatorDisappeared;

    /// <summary>Opens a common level, at once or when the player has closed the road map.</summary>
    private void OpenCommonLevel()
    {
        ShowStartScreen(ENTRY_DELAY);
        ShowProgressBar();
        ShowScoreGroup();
        counters.ShowGemsIfUsed();
        counters.ShowKeysIfUsed();
    }

    private void OnPreInit() =>
        Object.Child("Canvas/StartMenu/ExtraBlocksButton").SetActive(LevelManager.instance.commonLevelNumber > 1);

    private void OnInit()
    {
        levelOver = false;
        counters.Init(Object);
        wasChallenge = ChallengesManager.instance.IsAnyChallengeActive();
        wasBonusLevel = !wasChallenge && LevelManager.instance.bonusActivated;

        if (wasChallenge)
            EnterChallenge();
        else if (wasBonusLevel)
            EnterBonusLevel();
        else if (!RoadMap.ShouldBeVisible())
            OpenCommonLevel();

        ReopenChallengesMenu();
    }

    private void EnterBonusLevel()
    {
        StartRoutine(AnnounceBonusLevel());
        counters.ShowGemsIfUsed();
        ShowScoreGroup();
    }

    private IEnumerator<Wait> AnnounceBonusLevel()
    {
        bonusLevelIndicatorDisappeared = false;
        yield return Wait.RealSeconds(BONUS_INDICATOR_DELAY);
        Show<BonusLevelGroup>();
        yield return Wait.RealSeconds(BONUS_INDICATOR_DURATION);
        HideBonusLevelIndicator(animated: true);
    }

    private void HideBonusLevelIndicator(bool animated)
    {
        if (!bonusLevelIndicatorDisappeared)
            Hide<BonusLevelGroup>(animated: animated);
        bonusLevelIndicatorDisappeared = true;
    }

    private IEnumerator<Wait> OnStart()
    {
        Hide<ChallengeStartMenu>();
        Hide<StartMenu>();
        if (wasChallenge || wasBonusLevel)
            yield break;

        yield return Wait.RealSeconds(IN_GAME_MENU_DELAY);
        if (gameState == GameManager.State.PLAYING)
            Show<InGameMenu>(fade: true, animated: false);
    }

    /// <summary>Shows the start screen with the level's number.</summary>
    /// <param name="delay">Seconds until its bottom bar comes in.</param>
    private void ShowStartScreen(float delay = 0)
    {
        Show<StartMenu>(data: delay);
        Show<LevelNumberIndicator>();
    }

    /// <summary>Hides the start screen with the level's number.</summary>
    private void HideStartScreen(bool fade, bool animated = true)
    {
        Hide<StartMenu>(fade, animated);
        Hide<LevelNumberIndicator>(fade, animated);
    }
}
