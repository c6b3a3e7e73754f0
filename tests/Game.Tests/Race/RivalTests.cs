/*
 * Runs races on small hand-written levels and checks how a computer-run racer picks its way, lays
 * steps and recovers when its plans are upset. A typical test boots a level with BootOn, prepares
 * it with Lay and AddExtraBlocks, calls StartRace and then lets the game run until a chosen
 * moment. WatchUntil feeds the shared watch as it goes, so an empty list of problems speaks for
 * the whole watched stretch and not only for its end. Stretches driven by RunUntil or RunSeconds
 * are not observed.
 */
namespace Steplings.Tests;

public sealed class RivalTests : RaceHost
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so problems seen in one case cannot
    /// leak into another.
    /// </summary>
    private readonly RivalWatch watch = new();

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(30)]
    public void A_quickened_rival_out_of_blocks_turns_back_before_the_missing_step_of_a_descent(int fps)
    {
        FramesPerSecond = fps;
        // The negative rise makes the first bridge lead down. Its 24 steps are more than one load
        // is likely to cover, which brings the rival to a missing step on the slope.
        BootOn(2, """{ "size": [18, 18], "steps": 24, "rise": -6, "bridges": [0] }""", Bridge);
        Rival.MultiplySpeed(1.2f);
        StartRace();

        WatchUntil(() => Rival.currentStage == 1);

        Assert.Empty(watch.Problems);
    }

    // From one prong of a fork, the shortest way to the other leads over the next stage.
    private const string Fork = """
        { "shape": "fork", "size": [28, 24], "start": [0, -7], "steps": 20, "bridges": [-6.5, 6.5] }
        """;

    [Fact]
    public void A_rival_that_changes_its_mind_near_the_top_of_a_bridge_goes_back_down_it()
    {
        BootOn(2, Fork, Bridge);
        var (first, second) = (FirstStage.Bridges[0], FirstStage.Bridges[1]);
        // Lays pieces 0 to 16 of 20, so piece 17 is the first that the rival has to lay itself.
        // Seeing it active proves that the rival stands near the top.
        Lay(first, 17);
        Rival.AddExtraBlocks(9, animate: false);
        StartRace();
        WatchUntil(() => first.Pieces[17].Active);

        // With no blocks left and the other bridge complete, going on up the first one has lost
        // its point.
        Rival.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Lay(second, 20);
        WatchUntil(() => !Rival.IsOnBridge());

        Assert.Empty(watch.Problems);
        // Leaving the bridge at its top would also end the wait, so the position has to show that
        // the rival came off at the lower end.
        Assert.True(Rival.Object.Position.Z < first.Pieces[0].Object.Position.Z);
    }

    [Fact]
    public void A_rival_whose_bridge_lies_on_the_other_prong_of_a_fork_walks_round_to_it()
    {
        // With short bridges the shortest way round leads over the next stage.
        BootOn(2, """
            { "shape": "fork", "size": [28, 24], "start": [0, -7], "steps": 12, "bridges": [-10.5, -6.5, 6.5, 10.5] }
            """, """{ "size": [28, 18], "steps": 6, "bridges": [0] }""");
        // The inner pair, one on each prong: the rival is put before the left one while its laid
        // steps are on the right one.
        var (left, right) = (FirstStage.Bridges[1], FirstStage.Bridges[2]);
        Lay(right, 2);
        Rival.AddExtraBlocks(9, animate: false);
        Rival.PlaceAt(left.Object.Position - Vector3.Forward, Quaternion.Identity);
        StartRace();
        // Pieces 0 and 1 were laid beforehand, so piece 2 becomes active only once the rival has
        // come round and spent a block there.
        WatchUntil(() => right.Pieces[2].Active);

        Assert.Empty(watch.Problems);
        Assert.Equal(0, left.GetActiveCraftPiecesCount(true));
    }

    [Fact]
    public void A_rival_whose_blocks_lie_up_the_other_prong_of_a_long_fork_walks_round_to_them()
    {
        const string longFork = """
            { "shape": "fork", "size": [28, 44], "start": [0, -17], "steps": 12, "bridges": [-10.5, -6.5, 6.5, 10.5] }
            """;
        const string next = """
            { "shape": "fork", "size": [28, 24], "steps": 14, "bridges": [-10.5, -6.5, 6.5, 10.5] }
            """;
        BootOn(2, longFork, next, """{ "size": [24, 20], "steps": 16, "bridges": [-6, 6] }""");
        var bridge = FirstStage.Bridges[2];
        // The list is a copy, so making blocks vanish cannot disturb the loop.
        foreach (var block in FirstStage.GetColoredCollectibles(Rival.color).ToList())
        {
            // Spares only blocks at X of -7 or less that lie no more than 8 units short of the
            // bridges, which is far up the prong opposite to the rival.
            if (block.Object.Position.X > -7 || block.Object.Position.Z < bridge.Object.Position.Z - 8)
                block.Vanish();
        }

        Lay(bridge, 8);
        Rival.PlaceAt(bridge.Object.Position - Vector3.Forward, Quaternion.Identity);
        StartRace();
        WatchUntil(() => Rival.GetCollectiblesCount() > 0);

        Assert.Empty(watch.Problems);
        // Still being on stage 0 at the first pick-up rules out a way round over the next stage.
        Assert.Equal(0, Rival.currentStage);
    }

    [Fact]
    public void A_rival_that_leaves_its_ladder_for_another_climbs_down_and_then_runs()
    {
        BootOn(2, """{ "size": [18, 18], "steps": 14, "ladders": [-4, 4] }""", Bridge);
        var (first, second) = (FirstStage.Bridges[0], FirstStage.Bridges[1]);
        Lay(first, 1);
        Rival.AddExtraBlocks(9, animate: false);
        StartRace();
        // Piece 0 was laid beforehand, so the rival has laid pieces 1 to 4 and is some way up the
        // ladder when the other one becomes more attractive.
        RunUntil(() => first.Pieces[4].Active);

        Lay(second, 10);
        // The ladders stand at -4 and 4, so crossing the middle of the stage means that the rival
        // is on its way between them.
        RunUntil(() => Rival.Object.Position.X > FirstStage.Object.Position.X);

        Assert.Equal("Run", Rival.activeCharacterModel.Animator.CurrentClip());
    }

    [Theory]
    [InlineData(0, -3, 3, 0)]
    [InlineData(0, 1.5f, 5, 5)]
    [InlineData(12, -3, 5, 5)]
    public void A_rival_thrown_back_onto_a_stage_that_it_had_left_goes_on_over_a_laid_bridge(
        int load, float rise, float x, float z)
    {
        // Its blocks lie ahead. On a higher stage it stood at the edge nearest to them, and on any stage it could make
        // for them, or for its next bridge, over the unlaid steps of the bridge beside its own.
        string stage = $$"""{ "size": [18, 18], "steps": 14, "rise": {{rise}}, "bridges": [-4, 4] }""";
        BootOn(2, stage, stage, Bridge);
        // All 14 steps are laid, so this bridge can be crossed again later without a single block.
        Lay(FirstStage.Bridges[0], 14);
        Rival.AddExtraBlocks(9, animate: false);
        StartRace();
        WatchUntil(() => Rival.currentStage == 1);
        RunSeconds(1);

        // Puts the rival half a unit above the first stage, at x and z from its centre, although
        // it had already reached the second.
        Rival.PlaceAt(FirstStage.Object.Position + new Vector3(x, 0.5f, z), Quaternion.Identity);
        Rival.SetKnockDown(Rival.Object.Position + Vector3.Right);
        Rival.AddExtraBlocks(load, animate: false);
        // Stage 2 can be reached only by making up the lost stage and then crossing the next one
        // too.
        WatchUntil(() => Rival.currentStage == 2);

        Assert.Empty(watch.Problems);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_rival_that_has_gone_through_a_door_goes_on_from_there(int fps)
    {
        FramesPerSecond = fps;
        BootOn(2, """{ "size": [24, 22], "steps": 6, "bridges": [-6, -2, 2, 6] }""", """
            { "shape": "hexagon", "size": [28, 22], "rails": "none", "steps": 5, "bridges": [-4, 0, 4] }
            """, Bridge);
        Rival.AddExtraBlocks(9, animate: false);
        StartRace();
        WatchUntil(() => Rival.currentStage == 1);
        // The door is not known beforehand, so it is taken to be the bridge end nearest to the
        // rival at the moment it changes stage.
        var door = FirstStage.Bridges.MinBy(bridge => Vector3.Distance(bridge.endPosition, Rival.Object.Position))!;

        // Checks the position at each pass for three seconds and not just at the end, so a brief
        // turn back counts too. Up to one unit behind the door is allowed.
        for (double end = Clock.Seconds + 3; Clock.Seconds < end; RunFrames())
            Assert.True(Rival.Object.Position.Z > door.endPosition.Z - 1);
    }

    /// <summary>
    /// Turns on the first pieces in the rival's colour, counted from the start of the bridge: 17
    /// gives pieces 0 to 16 and leaves 17 as the next to lay. A number beyond the length lays the
    /// whole bridge.
    /// </summary>
    private static void Lay(CraftableBridge bridge, int steps)
    {
        foreach (var step in bridge.Pieces.Take(steps))
            step.SetActive(Rival.color);
    }

    /// <summary>
    /// Observes before asking whether the moment has come, so the final instant is examined as
    /// well.
    /// </summary>
    private void WatchUntil(Func<bool> moment) => RunUntil(() =>
    {
        watch.Observe();
        return moment();
    }, timeout: 60);

    [Theory]
    [InlineData(4, false)]
    [InlineData(9, true)]
    public void A_rival_with_four_blocks_fetches_more_and_one_with_nine_heads_for_its_bridge(int load, bool toBridge)
    {
        BootOn(2, TwoBridges);
        var agent = Rival.Object.Get<NavAgent>();
        // A destination given before the race has to be ignored, which the null below confirms.
        Rival.SetDestination(FirstStage.Bridges[0].Object.Position);
        Assert.Null(agent.Destination);
        StartRace();
        RunSeconds(0.6);
        // Blocks picked up during the run would add to the load, so the stack is emptied first to
        // make it exact.
        Rival.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Rival.AddExtraBlocks(load, animate: false);

        // Asks twenty times, so that a choice that varies between calls is caught too.
        for (int i = 0; i < 20; i++)
        {
            Rival.ChooseDestination();
            var goal = agent.Destination!.Value;
            var bridge = FirstStage.Bridges.MinBy(bridge => Vector3.Distance(goal, bridge.Object.Position))!;
            // A goal within one unit of the nearest bridge counts as heading for a bridge. With
            // four blocks the goal must be at least that far from all of them.
            Assert.Equal(toBridge, Vector3.Distance(goal, bridge.Object.Position) < 1);
            if (toBridge)
                Assert.Contains(Rival.GetDestinationBridge(), FirstStage.GetBestBridgesForColor(Rival.color, true));
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_rival_lays_each_step_before_it_sets_foot_on_it_and_takes_as_long_at_any_frame_rate(int fps)
    {
        FramesPerSecond = fps;
        BootOn(2, """{ "size": [18, 18], "steps": 24, "bridges": [0] }""", Bridge);
        StartRace();
        double start = Clock.Seconds;

        WatchUntil(() => Rival.currentStage == 1);

        Assert.Empty(watch.Problems);
        // The same 18 seconds, give or take half a second, apply at 10 and at 144 frames a second,
        // so speed may not depend on the frame rate.
        Assert.Equal(18, Clock.Seconds - start, tolerance: 0.5);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_rival_that_has_reached_a_block_turns_to_the_next_in_the_following_physics_step(int fps)
    {
        // It used to decide once a drawn frame, and so walked on towards a block that it had picked up already.
        FramesPerSecond = fps;
        BootOn(2, """{ "size": [30, 30], "steps": 6, "bridges": [0] }""");
        StartRace();
        RunUntil(() => Rival.currentState == Character.State.RUNNING);
        // Added only once the rival runs, so the wait before the start is not counted.
        var steps = new SceneObject("Steps").Add(new StepLog { Figure = Rival });
        RunUntil(() => Rival.GetCollectiblesCount() >= 6);

        // One step is the arrival itself; a second with the same goal would mean that the rival
        // lingered.
        Assert.InRange(steps.MostStepsAtArrival, 0, 1);
    }

    /// <summary>Counts the physics steps for which a figure stays within arrival distance of the same destination.</summary>
    private sealed class StepLog : Component
    {
        /// <summary>
        /// The goal of the previous physics step, compared before it is overwritten.
        /// </summary>
        private Vector3? destination;
        private int steps;

        public required NonPlayerCharacter Figure { get; init; }

        public int MostStepsAtArrival { get; private set; }

        protected override void PhysicsStep()
        {
            var goal = Figure.Object.Get<NavAgent>().Destination;
            bool isThere = goal is { } place && Vector3.Distance(place, Figure.Object.Position) < 1;
            // Arriving at an unchanged goal takes the count from 0 to 1, and staying there makes
            // it 2. A new goal that is already near starts again at 1, and being away from the
            // goal resets it to 0.
            steps = isThere && goal == destination ? steps + 1 : isThere ? 1 : 0;
            (destination, MostStepsAtArrival) = (goal, Math.Max(MostStepsAtArrival, steps));
        }
    }

    [Fact]
    public void The_rivals_wait_for_the_race_set_off_within_half_a_second_of_it_and_stop_at_once_when_the_player_wins()
    {
        FramesPerSecond = 100;
        BootOn(4, """{ "size": [26, 20], "steps": 6, "bridges": [-8, 0, 8] }""");
        var starts = Level.NonPlayers.ToDictionary(rival => rival, rival => rival.Object.Position);
        RunSeconds(1);
        // Compares exactly, so even a slight drift before the start fails.
        Assert.All(Level.NonPlayers, rival => Assert.Equal(starts[rival], rival.Object.Position));

        StartRace();
        RunSeconds(0.55);
        Assert.All(Level.NonPlayers, rival => Assert.NotEqual(starts[rival], rival.Object.Position));

        // The level has a single stage, so moving the player on to index 1 takes it past the last
        // one and wins the race.
        Player.ChangeStage(1, showNextStageColor: false);
        RunFrames();
        var stops = Level.NonPlayers.ToDictionary(rival => rival, rival => rival.Object.Position);
        RunSeconds(0.5);
        Assert.All(Level.NonPlayers, rival => Assert.Equal(stops[rival], rival.Object.Position));
    }
}
