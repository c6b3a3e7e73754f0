/*
 * Plays whole runs of the game with the analytics log switched on and compares the logged event
 * ids, in order, with the expected ones. The constructor sets the switch before a test launches
 * the game; Relaunch then starts a run, Play races one level, and QuitAndTakeTheLog ends the run
 * and hands back its events. Saves outlast a relaunch, so the second run goes on from the first,
 * while the log is removed between them to keep their events apart.
 */
using System.Text.Json.Nodes;
using Halvorn.Engine.Desktop;

namespace Steplings.Tests;

/// <summary>The whole game, with the desktop's own analytics service.</summary>
public sealed class AnalyticsTests : GameHost
{
    public AnalyticsTests() => UsesAnalyticsLog = true;

    [Fact]
    public void A_first_run_logs_its_milestones_and_a_second_repeats_none()
    {
        Relaunch();
        Assert.Equal(Ending.Won, Play(Skill.Good));
        Tap("WinMenu/ClaimButton");
        RunSeconds(1);
        Assert.False(AbTest.initialized);
        string[] first = QuitAndTakeTheLog();

        Relaunch();
        Assert.Equal(Ending.Beaten, Play(Skill.Idle));
        string[] second = QuitAndTakeTheLog();

        // The ids are compared one by one, so their order counts. Events that come by the clock
        // are dropped first, because their place would change with the length of the race.
        Assert.Equal(
        [
            "Journey:AppStart",
            "Notification:Authorization:Unnecessary",
            "Notification:Authorization:Eligible",
            "Engagement:Session:Hour:12",
            "Engagement:Session:Start:01",
            "Journey:LoadingDone",
            "Level_0001 start",
            "Session:Level:01",
            "Journey:LevelStart",
            "Level_0001 complete",
            "Journey:LevelWin",
            "Monetization:RewardedAd:LevelRewardMultiplier:Request",
            "Monetization:RewardedAd:LevelRewardMultiplier:Start",
            "Monetization:RewardedAd:LevelRewardMultiplier:Finish",
            "LevelReward source",
            "Journey:RewardedAd_001",
        ], first.Where(id => !IsTimed(id)));
        // The first run was won, so this one plays level 2 as session 2. Journey:AppStart and
        // Journey:LoadingDone are missing because the first run has already logged them.
        Assert.Equal(
        [
            "Notification:Authorization:Eligible",
            "Engagement:Session:Hour:12",
            "Engagement:Session:Start:02",
            "Level_0002 start",
            "Session:Level:02",
            "Journey:StartLevel_0002",
            "Level_0002 fail",
            "Journey:LevelFail",
        ], second.Where(id => !IsTimed(id)));
        // The logs are joined because the length of the races decides in which run a mark falls.
        // Later marks are left unchecked for the same reason.
        Assert.Equal(
            ["Engagement:Playtime:0000_00_00", "Engagement:Playtime:0000_00_10", "Engagement:Playtime:0000_00_30"],
            first.Concat(second).Where(id => id.Contains("Playtime")).Take(3));
        Assert.Empty(Http.Requests);

        // Nothing in the game starts the tests, so no player is put in a group.
        Assert.DoesNotContain("Saves/test.bin", Files.Contents.Keys);
    }

    [Fact]
    public void The_kill_switch_in_the_file_of_remote_values_ends_the_game_at_its_first_level()
    {
        Files.SetText(AnalyticsLog.RemoteValuesFile, """{ "ad_max": "unlimited" }""");
        Relaunch();
        Assert.True(Runtime.IsQuitRequested);

        Files.Contents.Remove(AnalyticsLog.RemoteValuesFile);
        Relaunch();

        // The count is 2 because the run that the switch ended was counted as a session too.
        Assert.Equal(2, SessionManager.GetSession());
    }

    [Theory]
    [InlineData("Bonus", 7, "Bonus_0007")]
    [InlineData("Level", 9999, "Level_9999")]
    [InlineData("Level", 10000, "Level_9999+")]
    public void A_level_id_has_four_digits(string type, int number, string id) =>
        Assert.Equal(id, AnalyticsExtensions.GetLevelId(type, number));

    [Fact]
    public void Bonus_levels_and_challenges_are_named_by_the_number_of_the_common_level()
    {
        Relaunch();
        foreach (var (command, id) in (ReadOnlySpan<(string, string)>)
                 [("level 7", "Level_0007"), ("challenge 1", "Challenge_0007"), ("bonus 1", "Bonus_0007")])
        {
            Command(command);
            // The old level may still be in view just after the command, and WaitForLevel could
            // then return for the level being left.
            RunUntil(() => !IsLevelInView);
            WaitForLevel();
            Assert.Equal(id, AnalyticsExtensionsBase.instance.GetCurrentLevelId());
        }
    }

    /// <summary>Whether an event comes by the clock, so that its place depends on how long a race takes.</summary>
    private static bool IsTimed(string id) =>
        id.Contains("Playtime") || id.Contains("AverageFPS") || id.Contains("InterstitialAd");

    private Ending Play(Skill skill)
    {
        this.WaitUntilReady();
        var result = this.Race(skill);
        RunSeconds(1);
        return result.Ending;
    }

    /// <summary>
    /// Reads the log only after the quit, so that events written on the way out are in it, then
    /// removes it so that the next run's log starts empty.
    /// </summary>
    private string[] QuitAndTakeTheLog()
    {
        Quit();
        string log = Files.GetText(AnalyticsLog.EventsFile);
        Files.Contents.Remove(AnalyticsLog.EventsFile);
        // Each line of the log is a JSON object. A status gives "Level_0001 start", a flow gives
        // "LevelReward source", and with neither the space left at the end is trimmed.
        return
        [
            .. log.TrimEnd().Split('\n')
                .Select(line => JsonNode.Parse(line)!)
                .Select(line => $"{line["id"]} {line["status"] ?? line["flow"]}".TrimEnd()),
        ];
    }
}
