using Halvorn.Framework.Events.Progression;

namespace Steplings;

/// <summary>
/// Decides which screens and counters show at each moment of a level. The framework's screens call its public methods
/// by name, through <see cref="UiManagerBase.Invoke(string, object?[])"/>.
/// </summary>
internal sealed partial class UiManager : UiManagerBase
{
    private const float WAIT_OVERLAY_FADE_SPEED = 2.5f;

    private static GameManager.State gameState => GameManager.instance.GetState();

    private ScreensConfig config => field ??= ConfigFiles.Load<ScreensConfig>("screens");

    /// <summary>The framework's test, narrowed to the screens that show while the game waits for its tap.</summary>
    private static bool MayStartRace() => UiManagerBase.CanStartGame() && instance.stack.All(screen => screen
        is StartMenu or ChallengeStartMenu or LevelNumberIndicator or BonusLevelGroup or ProgressBar or ScoreGroup);

    private bool OfferBackButton() => stack.Reverse().Any(screen => screen.HandleBackButton());

    private void ShowWaitOverlay() => Show<WaitOverlay>(fade: true, animated: false, WAIT_OVERLAY_FADE_SPEED);

    private void HideWaitOverlay() => Hide<WaitOverlay>(fade: true, animated: false, WAIT_OVERLAY_FADE_SPEED);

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
        EventManager.AddListener<Fail>(this, fail => StartRoutine(OnFail(fail)));
        EventManager.AddListener<Win>(this, OnWin);
        EventManager.AddListener<Revive>(this, OnRevive);
    }
}
