namespace Steplings.Playtest;

internal sealed class DailyShots : IShotSet
{
    private static readonly string[] openWheel = ["tap RouletteButton", "wait 1"];
    private static readonly string[] openMissions = ["tap MissionsButton", "wait 1"];
    private static readonly string[] skipAndClaim = ["tap Mission/AdButton", "wait 0.7", "tap Mission/ClaimButton"];
    private static readonly string[] claimDay = ["tap DailyRewardMenu/ClaimButton", "hide DailyRewardMenu", "clock 25"];

    public IEnumerable<Shot> Shots => Moments.Select(shot => shot with { Boot = BootUnlocked });

    private static Shot[] Moments =>
    [
        new("roulette", openWheel),
        new("roulette-spinning", [.. openWheel, "tap SpinButton", "wait 2.3"]),
        new("roulette-won", [.. openWheel, "tap SpinButton", "wait 6.5"]),
        new("missions", [.. openMissions, .. skipAndClaim, "tap Mission/AdButton", "wait 3"]),
        new("missions-complete", [.. openMissions, .. skipAndClaim, .. skipAndClaim, .. skipAndClaim, "wait 3"]),
        new("daily-reward", ["show DailyRewardMenu", .. claimDay, "show DailyRewardMenu", "wait 3"]),
        new("daily-reward-claimed", "show DailyRewardMenu", "tap DailyRewardMenu/ClaimButton", "wait 0.6"),
    ];

    /// <summary>Boots with both buttons on the first level's start screen.</summary>
    public static void BootUnlocked(GameHost game)
    {
        object[] buttons = [new { type = "ROULETTE", lockLevel = 1 }, new { type = "MISSIONS", lockLevel = 1 }];
        game.Package.SetConfig("common-ui", "startMenuMinLevel", 1);
        game.Package.SetConfig("common-ui", "startMenuBottomButtons", buttons);
        game.Boot();
    }
}
