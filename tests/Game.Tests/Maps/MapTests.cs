/*
 * Holds the shipped maps to rules that play depends on, partly by loading each map and inspecting
 * its stages, partly by reading the plan files alone. FaultsOf yields one line of text for each
 * broken rule of a stage, and the map test gathers these over all maps before it asserts, so one
 * run reports the whole list. The slot test compares the booted level pool with a fixed order of
 * ids.
 */
namespace Steplings.Tests;

/// <summary>The maps that the game ships.</summary>
public sealed class MapTests : RaceHost
{
    private const int LeastBlocksPerColour = 17;

    [Fact]
    public void Every_map_builds_with_blocks_enough_and_everything_within_a_rivals_reach()
    {
        Boot();
        List<string> faults = [];
        foreach (var map in MapName.All)
        {
            this.Load(map);
            // FaultsOf is lazy, and AddRange runs it here, while the map it asks about is still
            // the loaded one.
            faults.AddRange(Level.LevelStages.SelectMany(FaultsOf).Select(fault => $"{map}: {fault}"));
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void The_level_pool_holds_its_templates_in_their_slots()
    {
        Boot();
        var pool = LevelPool.instance;
        Assert.Equal(
            ["gem", "key", "player", "rival", "block", "bonus-block", "island", "building", "dummy", "power-up"],
            pool.pooledPrefabs.Select((_, slot) => pool.GetPooledPrefab(slot)!.prefab!.Get<ReusableObject>().id));
    }

    [Fact]
    public void No_two_maps_are_alike_and_every_prop_is_in_at_least_three()
    {
        var plans = Package.List("maps").Select(ConfigFiles.Read<MapPlan>).ToList();
        Func<StagePlan, bool>[] props =
        [
            stage => stage.Ladders is not [],
            stage => stage.Dummy is not null,
            stage => stage.PowerUps is not [],
            stage => stage.Spinners is not [],
            stage => stage.Holes.Any(hole => hole.Water),
            .. new[] { WayKind.SLIDE, WayKind.TRAMPOLINE, WayKind.ELEVATOR, WayKind.CAUSEWAY }
                .Select(Func<StagePlan, bool> (kind) => stage => stage.Shortcuts.Any(way => way.Kind == kind)),
        ];

        Assert.Equal(MapName.All.Count(), plans.Count);
        // Maps count as alike when their stages have the same shapes and sizes in the same order,
        // even if their props differ.
        Assert.Distinct(plans.Select(plan => string.Concat(plan.Stages.Select(stage => (stage.Shape, stage.Size)))));
        Assert.All(props, hasProp => Assert.InRange(plans.Count(plan => plan.Stages.Any(hasProp)), 3, plans.Count));
    }

    private static IEnumerable<string> FaultsOf(LevelStage stage)
    {
        var blocks = stage.collectiblesParent.FindAllBelow<Collectible>();
        // With three colours, 51 blocks give a share of 17 and pass, while 48 give 16 and are
        // reported.
        if (blocks.Count / stage.inputCraftablesCount is var share and < LeastBlocksPerColour)
            yield return $"{stage.Object} has {share} blocks for each colour";

        // A rival has arrived only within one unit of where it asked to go, and waits for ever otherwise.
        var start = stage.Object.Child(LevelStage.SPAWN_PLACES).Children[0].Position;
        var ways = stage.Bridges.Where(bridge => bridge.nonPlayersCanPass);
        var goals = blocks.Select(block => block.Object.Position)
            .Concat(ways.SelectMany(way => new[] { way.Object.Position, way.ExitPosition }));
        // An empty path means unreachable. The reach of 0.9 stays below the one unit at which a
        // rival counts as arrived.
        foreach (var goal in goals.Where(goal => Navigation.FindPath(start, goal, reach: 0.9f) is []))
            yield return $"{stage.Object} has no way to {goal}";
    }
}
