/*
 * Stages the chest room, the gift's progress and the challenges, all by steps. Longer paths are
 * built from shorter ones: winning a level leads to the chest room or the gift, and each challenge
 * array goes one screen further than the one before it.
 */
namespace Steplings.Playtest;

/// <summary>The chest room, the gift and the challenges.</summary>
internal sealed class PrizeShots : IShotSet
{
    /// <summary>
    /// Keys are set before the win, because the chest room is entered from the offer that follows
    /// it.
    /// </summary>
    private static readonly string[] toChestRoom =
        ["console setkeys 3", .. Win(level: 1), "tap ChestRoomOffer/Button", "wait 1.2"];

    private static readonly string[] toChallenges =
        ["console level 8", "wait level", "tap ChallengesButton", "wait 1.2"];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below toChallenges, and
    /// toChallenge below this. In another order the spread would meet null and throw.
    /// </summary>
    private static readonly string[] toChallengeBox =
        [.. toChallenges, "tap Challenge1", "wait 0.7", "tap VideoBox/Start", "wait 1"];

    private static readonly string[] toChallenge =
        [.. toChallengeBox, "tap ChallengeBox/Start", "wait level", "wait 1.2"];

    /// <summary>
    /// The room's shots open three chests at a time, as many as the keys set at the start.
    /// "chest-room-emptied" therefore needs two refills to get through nine chests.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("chest-room", toChestRoom),
        new("chest-room-opening",
            [.. toChestRoom, "tap Chest1", "wait 0.8", "tap Chest5", "wait 1.05", "tap Chest9", "wait 0.5"]),
        new("chest-room-refill", [.. toChestRoom, .. Open(1, 5, 6), "wait 6"]),
        new("chest-room-emptied",
        [
            .. toChestRoom, .. Open(1, 2, 3), "tap KeyRefillButton", .. Open(4, 5, 6), "tap KeyRefillButton",
            .. Open(7, 8, 9), "wait 5",
        ]),
        new("gift-filling", [.. Win(level: 4), "wait ProgressSkinsMenu/NextButton", "wait 1"]),
        new("gift-ready", [.. Win(level: 7), "wait ProgressSkinsMenu/DeclineButton", "wait 1"]),
        new("gift-claimed", [.. Win(level: 7), "tap ProgressSkinsMenu/ClaimButton", "wait 1"]),
        new("challenges-invitation", "console level 20", "wait level", "wait 1.5"),
        new("challenges", toChallenges) { Boot = BootWithTenChallengesWon },
        new("challenges-unlock", [.. toChallenges, "tap Challenge1", "wait 1"]),
        new("challenges-box", toChallengeBox),
        new("challenges-start", toChallenge),
    ];

    /// <summary>
    /// Starts the given level, lets the race begin and wins it through the console, then declines
    /// the extra claim. The caller's steps carry on from whatever screen comes next.
    /// </summary>
    private static string[] Win(int level) =>
    [
        $"console level {level}", "wait level", "tap level", "wait 0.5", "tap 50 70", "wait 0.5", "console win",
        "tap ClaimNoThanksButton",
    ];

    /// <summary>
    /// Open(1, 5, 6) gives "tap Chest1", "tap Chest5", "tap Chest6", with no waits of its own
    /// between them.
    /// </summary>
    private static IEnumerable<string> Open(params int[] chests) => chests.Select(chest => $"tap Chest{chest}");

    private static void BootWithTenChallengesWon(GameHost game)
    {
        string won = string.Concat(Enumerable.Repeat("0101", 10));
        // The save must be in place before Boot, so that the game starts with these challenges
        // won.
        game.Files.SetHex("Saves/challenges.bin", $"01000000 0A000000 {won} 01");
        game.Boot();
    }
}
