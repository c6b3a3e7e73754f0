using Halvorn.Framework.Events.Progression;

namespace Steplings.Playtest;

internal sealed class RewardShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("win", game => Win(game, seconds: 1.95)),
        new("win-gems-flying", game =>
        {
            Win(game, seconds: 2.6);
            game.Tap("WinMenu/ClaimButton");
            game.RunSeconds(1.1);
        }),
        new("win-perfect-with-offer", game =>
        {
            Win(game, seconds: 1.2, new Win(100, true, 25));
            Ui.Show(GameHost.Screens.Get<WinMenu>()!.Object.Get<CanvasGroup>("InstagramOffer"));
            game.RunSeconds(1);
        })
        {
            Boot = BootWith("showLevelRewardsMultiplier", false),
        },
        new("win-chest-room-offer", game => ClaimWithAllKeys(game, seconds: 3)),
        new("leaderboard", game =>
        {
            EventManager.Call(new Halvorn.Framework.Events.Leaderboards.AddScore(123450));
            ClaimWithAllKeys(game, seconds: 6.5);
        })
        {
            Boot = BootWith("showLeaderboards", true),
        },
        new("bonus-win", game =>
        {
            game.Command("bonus 1");
            game.RunSeconds(0.2);
            game.WaitForLevel();
            for (int gem = 0; gem < 48; gem++)
                game.Command("addgems 1");
            Win(game, seconds: 5.4);
        }),
        new("settings", "tap SettingsButton", "wait 1", "tap VibrationButton", "wait 0.6"),
        new("no-ads-offer", "show NoAdsOffer", "wait 1"),
        new("rate-offer", "show RateOffer", "wait 1", "tap Star4", "wait 2.4"),
        new("shop", "show BuiltInShopMenu", "wait 1"),
    ];

    private static Action<GameHost> BootWith(string commonUiSwitch, bool isOn) => game =>
    {
        game.Package.SetConfig("common-ui", commonUiSwitch, isOn);
        game.Boot();
    };

    private static void Win(GameHost game, double seconds, Win? win = null)
    {
        EventManager.Call<Start>();
        game.RunSeconds(1);
        if (win is null)
            game.Command("win");
        else
            EventManager.Call(win);
        game.RunSeconds(seconds);
    }

    private static void ClaimWithAllKeys(GameHost game, double seconds)
    {
        game.Command("setkeys 3");
        Win(game, seconds: 2);
        game.Tap("ClaimNoThanksButton");
        game.RunSeconds(seconds);
    }
}
