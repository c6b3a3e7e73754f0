namespace Steplings.Tests;

public sealed class RivalTests : RaceHost
{
    private readonly RivalWatch watch = new();

    [Fact]
    public void A_quickened_rival_out_of_blocks_turns_back_before_the_missing_step_of_a_descent()
    {
        FramesPerSecond = 30;
        BootOn(2, """{ "size": [18, 18], "steps": 24, "rise": -6, "bridges": [0] }""", Bridge);
        Rival.MultiplySpeed(1.2f);
        StartRace();

        WatchUntil(() => Rival.currentStage == 1);

        Assert.Empty(watch.Problems);
    }

    [Fact]
    public void A_rival_that_changes_its_mind_near_the_top_of_a_bridge_goes_back_down_it()
    {
        // From one prong of a fork, the shortest way to the other leads over the next stage.
        const string fork = """
            { "shape": "fork", "size": [28, 24], "start": [0, -7], "steps": 20, "bridges": [-6.5, 6.5] }
            """;
        BootOn(2, fork, Bridge);
        var (first, second) = (FirstStage.Bridges[0], FirstStage.Bridges[1]);
        Lay(first, 17);
        Rival.AddExtraBlocks(9, animate: false);
        StartRace();
        WatchUntil(() => first.Pieces[17].Active);

        Rival.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Lay(second, 20);
        WatchUntil(() => !Rival.IsOnBridge());

        Assert.Empty(watch.Problems);
        Assert.True(Rival.Object.Position.Z < first.Pieces[0].Object.Position.Z);
    }

    [Fact]
    public void A_rival_that_leaves_its_ladder_for_another_climbs_down_and_then_runs()
    {
        BootOn(2, """{ "size": [18, 18], "steps": 14, "ladders": [-4, 4] }""", Bridge);
        var (first, second) = (FirstStage.Bridges[0], FirstStage.Bridges[1]);
        Lay(first, 1);
        Rival.AddExtraBlocks(9, animate: false);
        StartRace();
        RunUntil(() => first.Pieces[4].Active);

        Lay(second, 10);
        RunUntil(() => Rival.Object.Position.X > FirstStage.Object.Position.X);

        Assert.Equal("Run", Rival.activeCharacterModel.Animator.CurrentClip());
    }

    private static void Lay(CraftableBridge bridge, int steps)
    {
        foreach (var step in bridge.Pieces.Take(steps))
            step.SetActive(Rival.color);
    }

    private void WatchUntil(Func<bool> moment) => RunUntil(() =>
    {
        watch.Observe();
        return moment();
    }, timeout: 60);
}
