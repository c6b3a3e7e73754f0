/*
 * Stages what follows a won race, and the settings, offers and shop. Most win shots have a pilot
 * really race to the podium, then wait a set time to catch one phase of the screen; one raises the
 * events itself to fix the result. Menus that need no race are opened by steps.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Playtest;

internal sealed class RewardShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("win", game => Race(game, secondsAfter: 2.22)),
        new("win-gems-flying", game =>
        {
            Race(game, secondsAfter: 2.6);
            game.Tap("WinMenu/ClaimButton");
            game.RunSeconds(0.9);
        }),
        new("win-perfect-with-offer", game =>
        {
            // No race is run here: raising Start and Win by hand gives a perfect result that a
            // pilot could not promise. The offer is then shown directly, whatever the menu would
            // have chosen.
            EventManager.Call<Start>();
            game.RunSeconds(1);
            EventManager.Call(new Win(100, true, 25));
            game.RunSeconds(1.2);
            Ui.Show(GameHost.Screens.Get<WinMenu>()!.Object.Get<CanvasGroup>("InstagramOffer"));
            game.RunSeconds(1);
        })
        {
            Boot = BootWith("showLevelRewardsMultiplier", false),
        },
        new("win-chest-room-offer", game => ClaimWithAllKeys(game, seconds: 3)),
        new("leaderboard", game =>
        {
            // The leaderboard's score is posted before the race, so that it is known by the time
            // the claim leads on from the win screen.
            EventManager.Call(new Halvorn.Framework.Events.Leaderboards.AddScore(123450));
            ClaimWithAllKeys(game, seconds: 6.5);
        })
        {
            Boot = BootWith("showLeaderboards", true),
        },
        new("bonus-win", game =>
        {
            // A frame runs after the command so that it can act before Race waits for the level to
            // be ready.
            game.Command("bonus 1");
            game.RunFrames();
            Race(game, secondsAfter: 5.4);
        }),
        new("settings", "tap SettingsButton", "wait 1", "tap VibrationButton", "wait 0.6"),
        new("no-ads-offer", "show NoAdsOffer", "wait 1"),
        new("rate-offer", "show RateOffer", "wait 1", "tap Star4", "wait 2.4"),
        new("shop", "show BuiltInShopMenu", "wait 1"),
    ];

    /// <summary>
    /// Gives back an action that runs later, when the shot is played; it sets the switch before
    /// booting, so that the game starts with it.
    /// </summary>
    private static Action<GameHost> BootWith(string commonUiSwitch, bool isOn) => game =>
    {
        game.Package.SetConfig("common-ui", commonUiSwitch, isOn);
        game.Boot();
    };

    /// <summary>
    /// The seconds count from the end of the race, so they choose which part of the win sequence is
    /// pictured.
    /// </summary>
    private static void Race(GameHost game, double secondsAfter)
    {
        game.WaitUntilReady();

        // The middle bridge ends right before the podium.
        game.Race(new Pilot(game, Skill.Good) { Prefers = bridge => MathF.Abs(bridge.end.Position.X) < 1 });
        game.RunSeconds(secondsAfter);
    }

    /// <summary>
    /// The keys are given before the race so that the win finds them complete; declining the extra
    /// claim then brings up what comes after the win screen.
    /// </summary>
    private static void ClaimWithAllKeys(GameHost game, double seconds)
    {
        game.Command("setkeys 3");
        Race(game, secondsAfter: 2);
        game.Tap("ClaimNoThanksButton");
        game.RunSeconds(seconds);
    }
}
