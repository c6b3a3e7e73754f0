/*
 * Checks three trackers that send analytics milestones: Journey for single steps, RedFlags for
 * pairs of conditions and Query for funnels of ordered states. A test registers names and
 * conditions, loads, and runs a little time so that the conditions are looked at. Relaunch starts
 * a new run over the same saved files, where what has been sent must not go out again. The
 * conditions are local functions or captured variables, so a test can change their answers midway.
 */
namespace Halvorn.Framework.Tests;

public sealed class MilestoneTests : FrameworkHost
{
    public MilestoneTests() => AddTrackers();

    [Fact]
    public void A_milestone_goes_out_once_per_installation_and_only_when_its_condition_holds()
    {
        bool isRich = false;
        // Sending before Load is allowed: the step goes out ahead of AppStart, and the second call
        // adds nothing.
        Journey.Send("A");
        Journey.Send("A");
        Journey.Add("B", () => isRich);
        Load();
        Assert.Equal(["Journey:A", "Journey:AppStart"], Sent("Journey"));

        isRich = true;
        RunSeconds(0.2);
        // The three steps are saved in the order in which they went out, each name with its length
        // in front.
        Assert.True(Files.HoldsHex("Saves/journey.bin", "00000000 03000000 0141 084170705374617274 0142"));

        Relaunch();
        Journey.Send("B");
        Load();
        Assert.Equal(["Journey:A", "Journey:AppStart", "Journey:B"], Sent("Journey"));
    }

    [Fact]
    public void A_run_that_sends_nothing_new_writes_no_tracker_file()
    {
        Journey.Send("A");
        RedFlags.Add("F", () => true, () => true);
        Query.Add("q", new QueryState("s", () => true));
        Load();
        RunSeconds(0.5);

        Relaunch();
        Journey.Send("A");
        RedFlags.Add("F", () => true, () => true);
        Query.Add("q", new QueryState("s", () => true));
        // The first run must write these files, so its operations are cleared to leave those of
        // the second run.
        Files.Operations.Clear();
        Load();
        RunSeconds(0.5);

        string[] trackers = ["journey.bin", "query.bin", "red-flags.bin"];
        Assert.DoesNotContain(Files.Operations, operation =>
            operation.StartsWith("Write") && trackers.Any(file => operation.Contains($"/{file}")));
    }

    [Fact]
    public void A_condition_that_throws_is_logged_stays_queued_and_holds_up_no_other()
    {
        bool isBroken = true;
        Journey.Add("A", Condition);
        RedFlags.Add("F", Condition, () => true);
        Query.Add("q", new QueryState("s", Condition));
        Load();
        RunSeconds(0.5);
        Assert.Equal(["Journey:AppStart"], Sent("Journey"));
        Assert.Contains("Exception in Query state condition \"q/s\": broken", Log.TakeErrors());

        isBroken = false;
        RunSeconds(0.2);

        // The first argument is the larger set, so this asks that the four ids are among those
        // sent and allows others.
        Assert.Subset(
            AnalyticsService.Ids.ToHashSet(),
            new HashSet<string> { "Journey:A", "RedFlags:F:Base", "RedFlags:F:RedFlag", "Query:Q:S" });

        bool Condition() => isBroken ? throw new InvalidOperationException("broken") : true;
    }

    [Fact]
    public void A_funnel_stops_at_its_first_open_state_and_goes_on_in_a_later_run()
    {
        // "end" already holds in this run, but the state before it is open, so it must not be sent
        // yet.
        FollowFunnel(reachedMiddle: false);
        Assert.Equal(["Query:AB:LevelStart"], Sent("Query"));
        // The file keeps the names as they were registered, while the sent ids have them recased
        // and without hyphens.
        Assert.True(Files.HoldsHex(
            "Saves/query.bin", "00000000 01000000 04612D2D62 01000000 0B6C6576656C2D7374617274"));

        Relaunch();
        FollowFunnel(reachedMiddle: true);
        Assert.Equal(["Query:AB:LevelStart", "Query:AB:Middle", "Query:AB:End"], Sent("Query"));

        void FollowFunnel(bool reachedMiddle)
        {
            Query.Add(
                "a--b", new("level-start", () => true), new("MIDDLE", () => reachedMiddle), new("end", () => true));
            Load();
            RunSeconds(0.5);
        }
    }

    [Fact]
    public void A_red_flag_needs_its_base_condition_too()
    {
        // "A" gets its base event in the first run and only the flag itself in the second. "B" has
        // its flag condition met but not its base, so it sends nothing.
        RedFlags.Add("A", () => true, () => false);
        RedFlags.Add("B", () => false, () => true);
        Load();
        Relaunch();
        RedFlags.Add("A", () => true, () => true);
        Load();
        Quit();

        Assert.Equal(["RedFlags:A:Base", "RedFlags:A:RedFlag"], Sent("RedFlags"));
        // Two lists are saved, one for the bases sent and one for the flags sent, and each holds
        // "A".
        Assert.True(Files.HoldsHex("Saves/red-flags.bin", "00000000 01000000 0141 01000000 0141"));
    }

    [Fact]
    public void A_red_flag_without_a_name_or_a_condition_is_named_in_the_log_and_sends_nothing()
    {
        RedFlags.Add(null!, () => true, () => true);
        RedFlags.Add("C", null!, () => true);
        // A missing flag condition is logged, yet the base of "D" still goes out. "C" has no base
        // condition and sends nothing.
        RedFlags.Add("D", () => true, null!);

        Assert.Equal(
            ["RedFlag name is null", "RedFlag base condition is null", "RedFlag red flag condition is null"],
            Log.TakeErrors());
        Load();
        RunSeconds(0.5);
        Quit();
        Assert.Equal(["RedFlags:D:Base"], Sent("RedFlags"));
    }

    [Fact]
    public void The_level_loop_has_milestones_of_its_own()
    {
        int level = 1;
        // The listener captures the variable that the loop counts up, so it answers with the level
        // being played.
        MessageManager.Listen("CommonLevel", () => level);
        Add<JourneyDefaultEvents>();
        Load();

        for (; level <= 2; level++)
        {
            BeginLevel();
            EventManager.Call<Events.Progression.Start>();
            EventManager.Call(new Events.Progression.Win(0, false, 0));
        }

        EventManager.Call(new Events.Progression.Fail(0, false));
        RunSeconds(0.2);
        // Level 2 adds StartLevel_0002 alone, as its start and win repeat steps already sent.
        // Splitting keeps the part after "Journey" and ignores any further parts.
        Assert.Equal(
            ["AppStart", "LoadingDone", "LevelStart", "LevelWin", "StartLevel_0002", "LevelFail"],
            Sent("Journey").Select(id => id.Split(':')[1]));
    }

    /// <summary>
    /// The base call comes first; the trackers are then added afresh and take up what the earlier
    /// run saved.
    /// </summary>
    public override void Relaunch()
    {
        base.Relaunch();
        AddTrackers();
    }

    private IEnumerable<string> Sent(string kind) => AnalyticsService.Ids.Where(id => id.StartsWith($"{kind}:"));

    /// <summary>
    /// JourneyDefaultEvents is left out here, since its steps would appear in the exact lists that
    /// other tests expect.
    /// </summary>
    private void AddTrackers()
    {
        AddBasicServices();
        Add<Query>();
        Add<RedFlags>();
    }
}
