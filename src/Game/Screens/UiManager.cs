using Halvorn.Framework.Events.Progression;

namespace Steplings;

/// <summary>
/// Decides which screens and counters show at each moment of a level. The framework's screens call its public methods
/// by name, through <see cref="UiManagerBase.Invoke(string, object?[])"/>. It takes the level's kind as the level
/// starts, and leaves the challenges, the end of the level, the menus, the bonus banner and the counters to
/// collaborators of their own.
/// </summary>
public sealed partial class UiManager : UiManagerBase
{
    /// <summary>Lets the transition's overlay clear before something comes in.</summary>
    internal const float ENTRY_DELAY = 0.3f;

    private const float IN_GAME_MENU_DELAY = 0.5f;
    private const float WAIT_OVERLAY_FADE_SPEED = 2.5f;

    private readonly LevelEndScreens levelEnd;
    private readonly MenuScreens menus;

    public UiManager()
    {
        Challenges = new ChallengeScreens(this);
        BonusIndicator = new BonusLevelIndicator(this);
        levelEnd = new LevelEndScreens(this);
        menus = new MenuScreens(this);
    }

    internal static GameManager.State GameState => GameManager.instance.GetState();

    internal ScreensConfig Config => field ??= ConfigFiles.Load<ScreensConfig>("screens");

    internal TopCounters Counters => field ??= new TopCounters(Config);

    internal ChallengeScreens Challenges { get; }

    internal BonusLevelIndicator BonusIndicator { get; }

    /// <summary>Whether the level has been won; a return from the skins screen then restarts the scene.</summary>
    internal bool levelOver { get; set; }

    internal bool wasBonusLevel { get; private set; }

    internal bool wasChallenge { get; private set; }

    /// <summary>Shows the start screen with the level's number.</summary>
    /// <param name="delay">Seconds until its bottom bar comes in.</param>
    internal void ShowStartScreen(float delay = 0)
    {
        Show<StartMenu>(data: delay);
        Show<LevelNumberIndicator>();
    }

    /// <summary>Hides the start screen with the level's number.</summary>
    internal void HideStartScreen(bool fade, bool animated = true)
    {
        Hide<StartMenu>(fade, animated);
        Hide<LevelNumberIndicator>(fade, animated);
    }

    // The progress bar and the score group show through the race: they are screens, the counters are not.
    internal void ShowProgressBar()
    {
        if (Config.hasProgressBar)
            Show<ProgressBar>(animated: false);
    }

    internal void ShowScoreGroup()
    {
        if (Config.hasScoreGroup)
            Show<ScoreGroup>(animated: false);
    }

    internal void HideProgressBar(bool fade = false) => Hide<ProgressBar>(fade, animated: false);

    internal void HideScoreGroup(bool fade = false) => Hide<ScoreGroup>(fade, animated: false);

    protected override void Created()
    {
        Singleton.SetInstance(this);
        AnswerSkinsMenuQuery();
    }

    protected override void Init()
    {
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Core.PreInit>(this, OnPreInit);
        EventManager.AddListener<Start>(this, () => StartRoutine(OnStart()));
        EventManager.AddListener<Fail>(this, fail => StartRoutine(levelEnd.OnFail(fail)));
        EventManager.AddListener<Win>(this, levelEnd.OnWin);
        EventManager.AddListener<Revive>(this, levelEnd.OnRevive);
    }

    /// <summary>The framework's test, narrowed to the screens that show while the game waits for its tap.</summary>
    private static bool MayStartRace() => UiManagerBase.CanStartGame() && instance.stack.All(screen => screen
        is StartMenu or ChallengeStartMenu or LevelNumberIndicator or BonusLevelGroup or ProgressBar or ScoreGroup);

    private bool OfferBackButton() => stack.Reverse().Any(screen => screen.HandleBackButton());

    private void ShowWaitOverlay() => Show<WaitOverlay>(fade: true, animated: false, WAIT_OVERLAY_FADE_SPEED);

    private void HideWaitOverlay() => Hide<WaitOverlay>(fade: true, animated: false, WAIT_OVERLAY_FADE_SPEED);

    private void AnswerSkinsMenuQuery()
    {
        if (Singleton.Find<MessageManager>() is not null)
            MessageManager.Listen(Queries.SKINS_MENU, () => Object.FindBelow<SkinsMenu>(includeInactive: true)?.Object);
    }

    /// <summary>The map fades away over the level, which opens as it does without the map.</summary>
    private void CloseRoadMap()
    {
        Singleton.Find<Parting>()?.Part();
        OpenCommonLevel();
    }

    /// <summary>Opens a common level, at once or when the player has closed the road map.</summary>
    private void OpenCommonLevel()
    {
        ShowStartScreen(ENTRY_DELAY);
        ShowProgressBar();
        ShowScoreGroup();
        Counters.ShowGemsIfUsed();
        Counters.ShowKeysIfUsed();
    }

    private void OnPreInit() =>
        Object.Child("Canvas/StartMenu/ExtraBlocksButton").SetActive(LevelManager.instance.commonLevelNumber > 1);

    private void OnInit()
    {
        levelOver = false;
        Counters.Init(Object);
        wasChallenge = ChallengesManager.instance.IsAnyChallengeActive();
        wasBonusLevel = !wasChallenge && LevelManager.instance.bonusActivated;

        if (wasChallenge)
            Challenges.Enter();
        else if (wasBonusLevel)
            EnterBonusLevel();
        else if (!RoadMap.ShouldBeVisible())
            OpenCommonLevel();

        Challenges.ReopenMenu();
    }

    private void EnterBonusLevel()
    {
        StartRoutine(BonusIndicator.Announce());
        Counters.ShowGemsIfUsed();
        ShowScoreGroup();
    }

    private IEnumerator<Wait> OnStart()
    {
        Hide<ChallengeStartMenu>();
        Hide<StartMenu>();
        if (wasChallenge || wasBonusLevel)
            yield break;

        yield return Wait.RealSeconds(IN_GAME_MENU_DELAY);
        if (GameState == GameManager.State.PLAYING)
            Show<InGameMenu>(fade: true, animated: false);
    }
}
