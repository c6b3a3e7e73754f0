using Halvorn.Framework.Events.Progression;

namespace Steplings;

/// <summary>
/// Decides which screens and counters show at each moment of a level. The framework's screens call its public methods
/// by name, through <see cref="UiManagerBase.Invoke(string, object?[])"/>.
/// </summary>
internal sealed partial class UiManager : UiManagerBase
{
    private const float WAIT_OVERLAY_FADE_SPEED = 2.5f;

    public static UiManager instance => Singleton.Get<UiManager>();

    private static GameManager.State gameState => GameManager.instance.GetState();

    private ScreensConfig config => field ??= ConfigFiles.Load<ScreensConfig>("screens");

    /// <summary>
    /// Whether a tap now starts the race: it is on no control, and no menu is open. The progress bar and the score
    /// group are no menus: they show through the race, and a level that shows them must still start. It narrows the
    /// framework's test of the same name, and like that one belongs to the game's screens rather than to an instance.
    /// </summary>
    public static new bool CanStartGame() => UiManagerBase.CanStartGame() && instance.stack.All(screen => screen
        is StartMenu or ChallengeStartMenu or LevelNumberIndicator or BonusLevelGroup or ProgressBar or ScoreGroup);

    /// <summary>Offers the press to the open screens, the newest first.</summary>
    /// <returns>Whether one of them took it.</returns>
    public bool HandleBackButtonPress() => stack.Reverse().Any(screen => screen.HandleBackButton());

    public void ShowMessage(string text) => Show<MessageBox>()?.ShowMessage(text);

    public void ShowVerbalReward(int tier) => Show<VerbalReward>()?.ShowMessage(tier);

    public void OnAdRequested() => Show<WaitOverlay>(fade: true, animated: false, WAIT_OVERLAY_FADE_SPEED);

    public void OnAdRequestOver() => Hide<WaitOverlay>(fade: true, animated: false, WAIT_OVERLAY_FADE_SPEED);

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
