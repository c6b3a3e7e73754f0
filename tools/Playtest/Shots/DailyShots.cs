/*
 * Stages the roulette wheel, the missions and the daily reward wholly as step lists. The shared
 * arrays open a menu or repeat an action, and each shot spreads them and adds what differs, so a
 * change to one moves the shots built on it.
 */
namespace Steplings.Playtest;

internal sealed class DailyShots : IShotSet
{
    private static readonly string[] openWheel = ["console level 5", "wait level", "tap RouletteButton", "wait 1"];
    private static readonly string[] openMissions = ["console level 5", "wait level", "tap MissionsButton", "wait 1"];
    /// <summary>
    /// One round of skipping and claiming. "missions" runs it once and then skips again without
    /// claiming; "missions-complete" runs it three times.
    /// </summary>
    private static readonly string[] skipAndClaim = ["tap Mission/AdButton", "wait 0.7", "tap Mission/ClaimButton"];
    private static readonly string[] claimDay = ["tap DailyRewardMenu/ClaimButton", "hide DailyRewardMenu", "clock 25"];

    public IEnumerable<Shot> Shots =>
    [
        new("roulette", openWheel),
        new("roulette-spinning", [.. openWheel, "tap SpinButton", "wait 2.3"]),
        new("roulette-won", [.. openWheel, "tap SpinButton", "wait 6.5"]),
        new("missions", [.. openMissions, .. skipAndClaim, "tap Mission/AdButton", "wait 3"]),
        new("missions-complete", [.. openMissions, .. skipAndClaim, .. skipAndClaim, .. skipAndClaim, "wait 3"]),
        new("daily-reward", ["show DailyRewardMenu", .. claimDay, "show DailyRewardMenu", "wait 3"]),
        new("daily-reward-claimed", "show DailyRewardMenu", "tap DailyRewardMenu/ClaimButton", "wait 0.6"),
    ];
}
