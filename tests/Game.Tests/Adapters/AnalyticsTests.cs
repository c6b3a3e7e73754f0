using System.Text.Json.Nodes;
using Halvorn.Engine.Desktop;
using Steplings.Playtest;

namespace Steplings.Tests;

/// <summary>The whole game, with the desktop's own analytics service.</summary>
public sealed class AnalyticsTests : GameHost
{
    public AnalyticsTests() => UsesAnalyticsLog = true;

    [Fact]
    public void A_first_run_logs_its_milestones_and_a_second_repeats_none()
    {
        Relaunch();
        Assert.Equal(
        [
            "Engagement:Playtime:0000_00_00",
            "Engagement:Session:Hour:12",
            "Engagement:Session:Start:01",
            "Journey:AppStart",
            "Journey:LevelStart",
            "Journey:LevelWin",
            "Journey:LoadingDone",
            "Level_0001 complete",
            "Level_0001 start",
            "Session:Level:01",
        ], WinALevelAndTakeTheLog());

        Relaunch();
        Assert.Equal(
        [
            "Engagement:Session:Hour:12",
            "Engagement:Session:Start:02",
            "Journey:StartLevel_0002",
            "Level_0002 complete",
            "Level_0002 start",
            "Session:Level:02",
        ], WinALevelAndTakeTheLog());
        Assert.Empty(Http.Requests);
    }

    [Theory]
    [InlineData("Bonus", 7, "Bonus_0007")]
    [InlineData("Level", 9999, "Level_9999")]
    [InlineData("Level", 10000, "Level_9999+")]
    public void A_level_id_has_four_digits(string type, int number, string id) =>
        Assert.Equal(id, AnalyticsExtensions.GetLevelId(type, number));

    private IEnumerable<string> WinALevelAndTakeTheLog()
    {
        EventManager.Call<Events.Progression.Start>();
        RunSeconds(1);
        EventManager.Call(new Events.Progression.Win(0, false, 0));
        RunSeconds(0.2);
        Quit();

        string log = Files.GetText(AnalyticsLog.EventsFile);
        Files.Contents.Remove(AnalyticsLog.EventsFile);
        return log.TrimEnd().Split('\n')
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => $"{line["id"]} {line["status"]}".TrimEnd())
            .Where(id => !id.Contains("Interstitial"))
            .Order(StringComparer.Ordinal);
    }
}
