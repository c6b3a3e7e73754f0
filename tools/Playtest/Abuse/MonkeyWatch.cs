/*
 * Checks the running game in each frame that has a level in view. The first such frame calls
 * Begin, which raises Loaded, subscribes to wins and losses and lists the screens to look out for.
 * From then on, screens that come into view are struck off that list and marked in Screens, while
 * negative gems or ill-matched open screens are logged as errors.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Playtest;

/// <summary>
/// Sees every frame of a launch for a <see cref="Monkey"/>, and logs an error at what must never be.
/// </summary>
internal sealed class MonkeyWatch : Component
{
    private List<Component>? unseen;

    public event Action? Loaded;

    public event Action? LevelEnded;

    /// <inheritdoc cref="Monkey.Screens"/>
    public required IDictionary<string, bool> Screens { get; init; }

    protected override void LateFrame()
    {
        if (!GameHost.IsLevelInView)
            return;

        unseen ??= Begin();
        // The assignment yields true, so a shown screen is marked and removed in one step, and a
        // hidden one is neither.
        unseen.RemoveAll(screen => GameHost.IsShown(screen.Object) && (Screens[NameOf(screen)] = true));
        if (GameHost.Gems < 0)
            Log.Error($"The player has {GameHost.Gems} gems");
        if (FindMisplacedScreens() is { } complaint)
            Log.Error(complaint);
    }

    /// <summary>Menus that cover each other, or a screen that belongs to another moment of the level.</summary>
    private static string? FindMisplacedScreens()
    {
        var state = GameManager.instance.GetState();
        var open = GameHost.Screens.stack;
        return open.Count(IsMenu) > 1 || open.Any(screen => !Suits(screen, state))
            ? $"Open together while {state}: {string.Join(", ", open.Select(NameOf))}"
            : null;
    }

    private static bool IsMenu(UiElement screen) =>
        screen is StartMenu or SettingsMenu or SkinsMenu or RouletteMenu or DailyMissionsMenu or ChallengesMenu;

    /// <summary>
    /// Screens not named here suit any state, unless they are menus, which suit only READY_TO_PLAY.
    /// </summary>
    private static bool Suits(UiElement screen, GameManager.State state) => screen switch
    {
        VictoryScreen or ChestRoomMenu or ProgressSkinsMenu => state == GameManager.State.WON,
        FailMenu => state == GameManager.State.FAILED,
        InGameMenu => state == GameManager.State.PLAYING,
        _ => !IsMenu(screen) || state == GameManager.State.READY_TO_PLAY,
    };

    private static string NameOf(Component screen) => screen.GetType().Name;

    private List<Component> Begin()
    {
        // Comes before the search below, so that the search sees the scene as the handlers leave
        // it.
        Loaded?.Invoke();
        EventManager.AddListener<Win>(this, () => LevelEnded?.Invoke());
        EventManager.AddListener<Fail>(this, () => LevelEnded?.Invoke());

        List<Component> screens =
        [
            .. Scene.FindAll<UiElement>(includeInactive: true),
            .. Scene.FindAll<CorvelAd>(includeInactive: true),
            RoadMap.instance,
        ];
        // TryAdd keeps a true from an earlier launch, as the dictionary outlives this component.
        screens.ForEach(screen => Screens.TryAdd(NameOf(screen), false));
        return screens;
    }
}
