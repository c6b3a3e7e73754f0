/*
 * Plays one long career through a shared game: twenty levels, a defeat, a relaunch and a return a
 * day later. The career reports each stop to a callback that notes the gems held there, and the
 * assertions read screens and prices from those notes. The steps depend on one another, as each
 * goes on from the state the last one left.
 */
namespace Steplings.Tests;

public sealed class CareerTests : GameHost
{
    private static SkinsManager Skins => SkinsManager.instance;

    private static (int Level, long Gems, int Skins, string? Hat) Progress =>
        (Career.Level, Gems, Skins.GetUnlockedSkinCount(), Skins.GetCurrentSkin("hat")?.id);

    [Fact]
    public void A_newcomer_wins_twenty_levels_meets_every_screen_and_carries_on_the_next_day()
    {
        Dictionary<string, long> gemsAt = [];
        // A later stop of the same name overwrites the earlier one, so the gems noted belong to
        // the latest visit.
        var career = new Career(this, screen => gemsAt[screen] = Gems);
        Boot();

        career.PlayUpTo(21);
        career.LoseLevel();

        Assert.Superset(
            new HashSet<string>
            {
                "RoadMap", "BonusWinMenu/ClaimButton", "ProgressSkinsMenu/ClaimButton", "ChestRoomMenu/NoThanksButton",
                "NoAdsOffer/Box/CloseButton", "FailMenu/DeclineButton", "Mission/ClaimButton",
            },
            gemsAt.Keys.ToHashSet());
        // Gems are noted before each press, so the two entries lie on either side of the purchase.
        Assert.Equal(gemsAt["SkinsMenu/BuyButton"] - Skins.GetSkinPrice("hat", 0), gemsAt["SkinsMenu/BackButton"]);
        Assert.True(ChallengesManager.instance.GetChallenge(0).IsFinishedOnce());
        Assert.False(Roulette.instance.IsReady());

        // The ranking ships switched off, for nothing in play adds to its score.
        Assert.Equal((false, 0), (CommonUi.Config.showLeaderboards, LeaderboardsManager.instance.GetCurrentScore()));

        var progress = Progress;
        Relaunch();
        Assert.Equal(progress, Progress);
        Assert.False(Roulette.instance.IsReady());

        Quit();
        // The clock moves while the game is closed, so the wheel must become ready from the time
        // that passed between two runs.
        Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        Relaunch();
        Assert.Equal(progress, Progress);
        Assert.True(Roulette.instance.IsReady());

        career.PlayUpTo(22);
        career.SpinWheel();
        Assert.False(Roulette.instance.IsReady());
    }
}
