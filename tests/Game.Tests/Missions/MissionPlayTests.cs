/*
 * Boots the game with a series that holds the wanted kind of mission, performs the deed through
 * the game's own buttons and play, and compares the mission's row with the expected count.
 * BootWith has to come first, since it sets the mission that AssertRowShows looks up.
 * AssertRowShows relaunches the game before it reads the row, so progress that was not saved fails
 * the test.
 */
using Halvorn.Framework.Missions;

namespace Steplings.Tests;

/// <summary>Each kind of mission, counted from real play and read off its row after a relaunch.</summary>
public sealed class MissionPlayTests : DailyHost
{
    private IDailyMission mission = null!;

    /// <summary>
    /// Asks the manager anew at each reading, so it follows a reset of the series.
    /// </summary>
    private static IEnumerable<IDailyMission> Missions =>
        Enumerable.Range(0, DailyMissionsManager.NORMAL_MISSION_COUNT)
            .Select(Daily.instance.DailyMissions.GetMissionByIndex);

    [Theory]
    [InlineData(typeof(WinMission))]
    [InlineData(typeof(DailyMissions.FinishUnderMission))]
    public void A_won_race_counts(Type kind)
    {
        BootWith(kind);
        WinRace();
        AssertRowShows(1);
    }

    [Fact]
    public void The_gems_for_a_win_count()
    {
        BootWith(typeof(CollectGemMission));
        WinRace();
        Tap("ClaimNoThanksButton");
        // At least one gem must have come in, or a row that still showed 0 would pass the next
        // check.
        Assert.InRange(Gems, 1, 499);
        AssertRowShows(Gems);
    }

    [Fact]
    public void A_rival_that_the_player_runs_down_counts()
    {
        BootWith(typeof(DailyMissions.KnockOutMission));
        this.Load(new MapName(LevelManager.LevelType.COMMON, 2));
        var (player, rival) = (LevelGenerator.instance.Player, LevelGenerator.instance.NonPlayers[0]);
        var (pilot, thumb) = (new Pilot(this, Skill.Good), new Thumb(this));
        int knockOuts = 0;
        // Counts the same event as the mission does, since the chase may knock out more than the
        // one rival it aims at.
        EventManager.AddListener<Events.Game.PlayerKnockOutEnemy>(this, () => knockOuts++);
        Tap("ExtraBlocksButton");
        RunSeconds(1);

        pilot.Start();
        // The pilot only gets the race going; it lets go so that the thumb alone steers.
        pilot.LetGo();
        RunUntil(() =>
        {
            // The direction is worked out afresh at each check, so the push follows the rival as
            // it moves.
            thumb.Push((rival.Object.Position - player.Object.Position).XZ);
            return rival.ragdollController.Ragdolled;
        });
        thumb.Lift();
        // Knock-outs short of the target are added only when the level ends, and the restart ends
        // it.
        Tap("InGameMenu/RestartButton");

        // Others may fall in the time that a finger takes to reach the button.
        Assert.InRange(knockOuts, 1, 3);
        AssertRowShows(knockOuts);
    }

    [Fact]
    public void Opened_chests_count()
    {
        BootWith(typeof(OpenChestsMission));
        Command("setkeys 3");
        WinRace();
        foreach (string button in (string[])["ClaimNoThanksButton", "ChestRoomOffer/Button", "Chest1", "Chest2"])
            Tap(button);
        AssertRowShows(2);
    }

    [Fact]
    public void A_bought_skin_counts()
    {
        BootWith(typeof(UnlockSkinMission));
        Command("addgems 300");
        Open("SkinsButton");
        Tap("BuyButton");
        RunSeconds(2);
        AssertRowShows(1);
    }

    [Fact]
    public void A_spin_of_the_wheel_counts()
    {
        BootWith(typeof(SpinRouletteMission));
        Open("RouletteButton");
        Tap("SpinButton");
        // There is no wait for the wheel to stop, so the spin has to be counted and saved early.
        AssertRowShows(1);
    }

    /// <summary>Boots, and skips to the first series that holds the kind.</summary>
    private void BootWith(Type kind)
    {
        BootUnlocked();
        // Resets until a series holds the kind, so the kind must be one that the game can draw.
        while (!Missions.Any(kind.IsInstanceOfType))
            Daily.instance.DailyMissions.ResetMissions(ad: false);
        mission = Missions.Single(kind.IsInstanceOfType);
        this.WaitUntilReady();
    }

    private void WinRace()
    {
        Assert.Equal(Ending.Won, this.Race(Skill.Good).Ending);
        WaitFor("WinMenu");
    }

    private void AssertRowShows(long progress)
    {
        // The row is found before the relaunch, while the manager still holds this very mission
        // object.
        int row = Missions.ToList().IndexOf(mission);
        Relaunch();
        Open("MissionsButton");
        Assert.Equal($"{progress}/{mission.Target}", TextsOf("Mission/ProgressBar")[row]);
        Assert.Equal(mission.GetDescription(), TextsOf("Mission/Description")[row]);
    }
}
