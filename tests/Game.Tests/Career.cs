/*
 * Drives the game from level to level by tapping its buttons, as a player would. PlayUpTo
 * alternates between GetReady, which clears away screens until a level waits for its start, and
 * Race, which hands that level to a pilot; before an ordinary level LookRound may run an errand in
 * a menu. Visit brackets an errand with the way into the menu and the way out. The counts of races
 * and chests last as long as the object, across calls of PlayUpTo.
 */
namespace Steplings.Tests;

/// <summary>A newcomer who plays level after level through the pointer alone, and tries each menu on the way.</summary>
/// <param name="look">Is called with the name of each screen at which the player stops.</param>
internal sealed class Career(GameHost game, Action<string> look)
{
    /// <summary>The seconds within which the screens between two races must have led on.</summary>
    private const double Patience = 90;

    /// <summary>
    /// Decides which button leaves the win menu: up to level 7 it is WinMenu/ClaimButton, from 8 on
    /// ClaimNoThanksButton.
    /// </summary>
    private const int FirstLevelTiredOfAdverts = 8;

    /// <summary>
    /// Bounds the races of the whole career, with bonus levels, challenges and lost races counted
    /// in, so a career that stops advancing ends in an exception and not in an endless loop.
    /// </summary>
    private const int MostRaces = 50;

    /// <summary>
    /// Picks the next chest in turn: 0 gives Chest1, 8 gives Chest9, and 9 starts again at Chest1.
    /// </summary>
    private int chestsTried;
    private int races;

    public static int Level => LevelManager.instance.commonLevelNumber;

    private static bool IsBonusLevel => LevelManager.instance.bonusActivated;

    private static bool IsReady => GameManager.instance.GetState() == GameManager.State.READY_TO_PLAY;

    /// <summary>What the player presses between two races, the most urgent first.</summary>
    private static string[] WaysOn =>
    [
        "NoAdsOffer/Box/CloseButton", "ChestRoomOffer/Button", "ChestRoomMenu/NoThanksButton",
        "ProgressSkinsMenu/ClaimButton", "ProgressSkinsMenu/NextButton", "BonusWinMenu/ClaimButton",
        Level < FirstLevelTiredOfAdverts ? "WinMenu/ClaimButton" : "ClaimNoThanksButton", "FailMenu/DeclineButton",
    ];

    /// <summary>Plays until that level waits for its start, and looks round the menus on the way.</summary>
    public void PlayUpTo(int level)
    {
        // GetReady runs before each test of the condition, so the level is read only once it waits
        // for its start. A bonus level is raced even when the number has already reached the
        // target.
        for (GetReady(); Level < level || IsBonusLevel; GetReady())
        {
            look(IsBonusLevel ? "BonusLevel" : "Level");
            if (!IsBonusLevel)
                LookRound();
            Race(Skill.Good);
        }
    }

    /// <summary>Stands by while a rival wins.</summary>
    public void LoseLevel()
    {
        Race(Skill.Idle);
        GetReady();
    }

    public void SpinWheel() => Visit("RouletteButton", "RouletteMenu", () =>
    {
        Press("SpinButton");
        game.RunSeconds(6);
    });

    public void ClaimMissions() => Visit("MissionsButton", "DailyMissionsMenu", () =>
    {
        for (int i = 0; i < 3 && CanPress("Mission/ClaimButton"); i++)
            Press("Mission/ClaimButton");
    });

    private void LookRound()
    {
        // The first arm that fits wins: levels 9 and 17 go to the skins even while the challenge
        // is unfinished, and a challenge not finished at level 7 is tried again at 8.
        Action? errand = Level switch
        {
            2 => SwitchVibration,
            3 when Roulette.instance.IsReady() => SpinWheel,
            5 or 12 or 20 => ClaimMissions,
            9 or 17 => BuySkin,
            >= 7 when !ChallengesManager.instance.GetChallenge(0).IsFinishedOnce() => TryChallenge,
            _ => null,
        };
        errand?.Invoke();
    }

    private void SwitchVibration() =>
        Visit("SettingsButton", "SettingsMenu", () => Press("VibrationButton"), "CloseButton");

    private void BuySkin() => Visit("SkinsButton", "SkinsMenu", () =>
    {
        Press("SkinsMenu/BuyButton");
        game.RunSeconds(4);
    });

    private void TryChallenge() => Visit("ChallengesButton", "ChallengesMenu", () =>
    {
        Press("Challenge1");
        if (CanPress("VideoBox/Start"))
            Press("VideoBox/Start");
        Press("ChallengeBox/Start");
        // The challenge must be waiting for its start before the race, and the screens after it
        // must be gone before the menu can be left.
        GetReady();
        look("Challenge");
        Race(Skill.Good);
        GetReady();
        if (CanPress("ChallengeBox/CloseButton"))
            Press("ChallengeBox/CloseButton");
    });

    private void Visit(string entrance, string menu, Action errand, string exit = "BackButton")
    {
        Press(entrance);
        errand();
        Press($"{menu}/{exit}");
        look($"After{menu}");
    }

    private void Race(Skill skill)
    {
        if (++races > MostRaces)
            throw new TimeoutException($"{MostRaces} races have led no further than level {Level}");

        var ending = game.Race(new Pilot(game, skill) { FetchesKeys = true }).Ending;
        game.RunSeconds(2.5);
        look(ending.ToString());
    }

    private void GetReady()
    {
        // The limit is counted on the game's clock. Each turn presses at most one thing and then
        // looks afresh, since a press may bring up another screen.
        for (double end = game.Clock.Seconds + Patience; game.Clock.Seconds < end;)
        {
            game.WaitForLevel();
            game.RunSeconds(0.7);
            if (!GameHost.IsLevelInView)
                continue;

            // Readiness is asked last, so a level does not count as waiting while a button in
            // WaysOn can still be pressed or the road map shows.
            if (WaysOn.FirstOrDefault(CanPress) is { } button)
                Press(button);
            else if (RoadMap.IsVisible())
                LeaveRoadMap();
            else if (GameHost.IsVisible("ChestRoomMenu"))
                game.Tap($"Chest{1 + chestsTried++ % 9}");
            else if (IsReady)
                return;
        }

        throw new TimeoutException($"Level {Level} is stuck at {string.Join(", ", GameHost.Screens.stack)}");
    }

    private void LeaveRoadMap()
    {
        look("RoadMap");
        game.CloseRoadMap();
    }

    private bool CanPress(string button) => GameHost.Visible(button).Any(game.IsReachable);

    /// <summary>
    /// The callback comes before the tap, so it sees the game as it was before the press took
    /// effect.
    /// </summary>
    private void Press(string button)
    {
        look(button);
        game.Tap(button);
        game.RunSeconds(1);
    }
}
