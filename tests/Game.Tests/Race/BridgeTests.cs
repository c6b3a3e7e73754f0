/*
 * Runs races to check how figures lay steps on bridges and ladders, climb them and pass doors, and
 * how rivals choose among a stage's bridges. A test first boots its stages, then usually starts
 * the race and sets the player before a bridge with a number of blocks. From there it either
 * pushes the stick for a while or calls Craft, PassBridgeDoor or SetActive directly to single out
 * one rule. Afterwards it reads positions, step colours, walls and played sounds. The second class
 * renders to an offscreen display and compares pixels instead.
 */
namespace Steplings.Tests;

public sealed class BridgeTests : RaceHost
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_player_gets_exactly_as_far_as_the_blocks_reach_to_a_rising_note(int fps)
    {
        // The same push runs at 30 and at 144 frames a second, so neither the number of steps laid
        // nor the stopping place may depend on the length of a frame.
        FramesPerSecond = fps;
        BootOn(1, Bridge, Bridge);
        StartRace();
        var bridge = StandBeforeBridge(blocks: 5);

        Push(0, 1, seconds: 2);

        Assert.Equal(5, bridge.GetConsecutiveColorCraftPiecesCount(Player.color));
        // The flag chooses which steps are counted: false counts those not laid, so with five of
        // six laid one is left, and the player is still on stage 0.
        Assert.Equal((0, 1), (Player.currentStage, bridge.GetActiveCraftPiecesCount(false)));
        Assert.Equal(bridge.Pieces[4].Object.Position.Z, Player.Object.Position.Z, tolerance: 0.3);
        var pitches = Audio.Voices
            .Where(voice => voice.Clip.Name == "craft")
            .Select(voice => voice.Settings.Pitch)
            .ToList();
        // Zipping the list with itself moved on by one pairs each pitch with the next, so five
        // notes give four pairs, and an equal or falling pitch fails.
        Assert.Equal(Character.CRAFT_PITCH_INIT, pitches[0]);
        Assert.All(pitches.Zip(pitches.Skip(1)), pair => Assert.True(pair.Second > pair.First));
    }

    [Fact]
    public void The_last_block_laid_caps_the_climb_at_its_step_and_a_step_of_ones_own_colour_lifts_the_cap()
    {
        BootOn(1, LongLadder);
        StartRace();
        var ladder = StandBeforeBridge(blocks: 2);

        Player.Craft(ladder.Pieces[0]);
        // float.MaxValue stands for no cap: one of the two blocks is still in hand, so the climb
        // is not limited yet.
        Assert.Equal(float.MaxValue, Player.ladderBlockY);
        Player.Craft(ladder.Pieces[1]);
        Assert.Equal((0, ladder.Pieces[1].Object.Position.Y), (Player.GetCollectiblesCount(), Player.ladderBlockY));

        // With no blocks left an unlaid step stays unlaid, which keeps the count at two, and the
        // cap drops to the height at which the player stands.
        Player.Craft(ladder.Pieces[2]);
        Assert.Equal(Player.Object.Position.Y, Player.ladderBlockY);
        Assert.Equal(2, ladder.GetActiveCraftPiecesCount(true));

        // This step already has the player's colour, so it costs no block and lifts the cap even
        // with empty hands.
        Player.Craft(ladder.Pieces[0]);
        Assert.Equal(float.MaxValue, Player.ladderBlockY);
    }

    /// <summary>
    /// Both values are offsets from the ladder's foot. A cap 1.2 above it lies over the grip and
    /// stays; one at -1 lies below the grip, would hold the climber under its own hands, and is
    /// replaced by float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.2f)]
    [InlineData(-1, float.MaxValue)]
    public void Taking_hold_of_a_ladder_keeps_a_cap_above_the_grip_and_lifts_one_left_below_it(float cap, float kept)
    {
        BootOn(1, LongLadder);
        StartRace();
        var ladder = StandBeforeBridge(blocks: 0).Object.Get<Ladder>();
        float foot = ladder.Object.Position.Y;
        Player.ladderBlockY = foot + cap;

        Player.StartClimbLadder(ladder);

        Assert.True(Player.isClimbingLadder);
        // An expected float.MaxValue means no cap rather than an offset, so it is compared without
        // adding the foot.
        Assert.Equal(kept == float.MaxValue ? kept : foot + kept, Player.ladderBlockY);
    }

    [Fact]
    public void A_door_takes_the_figure_a_unit_past_the_bridge_end_in_a_fifth_of_a_second_out_of_its_control()
    {
        BootOn(1, Bridge, Bridge);
        StartRace();
        var bridge = StandBeforeBridge(blocks: 0);
        // Both ends of the move are taken before the call, because the door starts to move the
        // player away from its place.
        var (from, to) = (Player.Object.Position, bridge.end.Position + new Vector3(0, 0, 1));

        Player.PassBridgeDoor(bridge);
        // The stage counts up and control is taken at once, before the figure has covered any of
        // the way.
        Assert.Equal((false, 1), (Player.controlable, Player.currentStage));
        RunSeconds(0.1);
        // After 0.1 of the 0.2 seconds the figure is about halfway along Z; the tolerance leaves
        // room for whole frames.
        Assert.Equal((from.Z + to.Z) / 2, Player.Object.Position.Z, 0.3);
        // This makes 0.25 seconds in all, past the end of the move, so X and Z must match the
        // target exactly.
        RunSeconds(0.15);
        Assert.True(Player.controlable);
        Assert.Equal((to.X, to.Z), (Player.Object.Position.X, Player.Object.Position.Z));

        // The door belongs to the stage just left, so passing it again must not count a second
        // stage.
        Player.PassBridgeDoor(bridge);
        Assert.Equal(1, Player.currentStage);
    }

    [Fact]
    public void A_player_whose_steps_are_painted_over_can_still_walk_down_but_not_on()
    {
        BootOn(1, Bridge);
        StartRace();
        var bridge = StandBeforeBridge(blocks: 4);
        Push(0, 1, seconds: 1.5);
        // This is the Z reached along the bridge; the push after the repainting must not get
        // beyond it by more than 0.01.
        float height = Player.Object.Position.Z;

        // Every step is painted, the unlaid ones too, so the player has none of its own colour
        // left to stand on or walk to.
        foreach (var step in bridge.Pieces)
            step.SetActive(Color.Black);
        Push(0, 1, seconds: 1);
        Assert.True(Player.Object.Position.Z <= height + 0.01f);

        Push(0, -1, seconds: 0.8);
        // A Z smaller than the bridge's own shows that the player has come all the way back off
        // it.
        Assert.True(Player.Object.Position.Z < bridge.Object.Position.Z);
    }

    [Fact]
    public void The_door_moves_the_players_blocks_to_the_next_stage_and_shuts_the_way_back()
    {
        BootOn(1, Bridge, Bridge);
        var next = Level.LevelStages[1];
        // Without this check, blocks that lay on the next stage from the start could pass for
        // blocks moved there by the door.
        Assert.Empty(next.GetColoredCollectibles(Player.color));

        var pilot = StartRace();
        this.RaceUntil(pilot, () => Player.currentStage == 1);
        // The pilot must let go before the test pushes, or both would steer. The half second then
        // outlasts the passage of 0.2 seconds and the door's opening of 0.3.
        pilot.LetGo();
        RunSeconds(0.5);
        Push(0, -1, seconds: 1);

        Assert.Empty(FirstStage.GetColoredCollectibles(Player.color));
        Assert.NotEmpty(next.GetColoredCollectibles(Player.color));
        // The door leaf has shrunk to nothing, yet the push back leaves the player beyond the last
        // step: on a passed bridge that step's wall is what holds.
        Assert.Equal(0, FirstStage.Bridges[0].endGateDoorLeft.LocalScale.X);
        Assert.True(Player.Object.Position.Z > FirstStage.Bridges[0].Pieces[^1].Object.Position.Z);
    }

    [Fact]
    public void A_ladder_is_climbed_as_far_as_it_is_laid_and_left_again_at_its_foot()
    {
        BootOn(1, LongLadder);
        StartRace();
        var ladder = StandBeforeBridge(blocks: 0);
        // With no blocks and no step laid, walking against the ladder must not start a climb.
        Push(0, 1, seconds: 0.6);
        Assert.False(Player.isClimbingLadder);

        StandBeforeBridge(blocks: 6);
        Push(0, 1, seconds: 1.5);
        Assert.Equal(6, ladder.GetActiveCraftPiecesCount(true));
        // The climber ends at or up to 0.6 below the sixth step, never above it, since the last
        // block laid caps the climb there.
        Assert.InRange(Player.Object.Position.Y - ladder.Pieces[5].Object.Position.Y, -0.6f, 0);

        Push(0, -1, seconds: 0.7);
        Assert.False(Player.isClimbingLadder);
        Assert.Equal(ladder.Object.Position.Y, Player.Object.Position.Y, tolerance: 0.05);

        // The six steps laid before still stand, so these eight blocks only have to cover the rest
        // of the ladder.
        StandBeforeBridge(blocks: 8);
        Push(0, 1, seconds: 2);
        Assert.True(Player.won);
    }

    [Fact]
    public void A_climber_whose_movement_is_switched_off_holds_still_on_the_ladder_without_a_climbing_pace()
    {
        BootOn(1, LongLadder);
        StartRace();
        StandBeforeBridge(blocks: 6);
        Push(0, 1, seconds: 0.8);
        // The climb must really be under way and under control, or holding still afterwards would
        // prove nothing.
        Assert.True(Player.isClimbingLadder && Player.controlable);
        var animator = Player.activeCharacterModel.Animator;

        // The pace of 0.5 and a cap 0.3 below the figure are set as traps: climbing code that
        // still ran could overwrite the one or pull the figure down to the other.
        Player.SetMovementComponentActive(false);
        animator.SetFloat("climbSpeed", 0.5f);
        Player.ladderBlockY = Player.Object.Position.Y - 0.3f;
        var place = Player.Object.Position;
        Push(0, 1, seconds: 0.3);

        Assert.Equal((place, 0.5f), (Player.Object.Position, animator.GetFloat("climbSpeed")));
    }

    [Fact]
    public void Rivals_keep_to_their_own_bridge_then_take_an_untouched_one_and_then_avoid_the_players()
    {
        BootOn(2, """{ "size": [18, 18], "steps": 6, "bridges": [-4, 0, 4] }""");
        var (left, middle, right) = (FirstStage.Bridges[0], FirstStage.Bridges[1], FirstStage.Bridges[2]);

        // The player's step makes the left bridge a touched one, so the rival, which has no step
        // anywhere yet, is offered the two untouched bridges.
        left.Pieces[0].SetActive(Player.color);
        Assert.Equal([middle, right], FirstStage.GetBestBridgesForColor(Rival.color, true));
        middle.Pieces[0].SetActive(Color.Black);
        Assert.Equal([right], FirstStage.GetBestBridgesForColor(Rival.color, true));
        // Now no bridge is untouched. The choice falls to bridges other than the player's best,
        // the left one, and the right one is closed to rivals, which leaves the middle.
        right.Pieces[0].SetActive(Color.Black);
        right.nonPlayersCanPass = false;
        Assert.Equal([middle], FirstStage.GetBestBridgesForColor(Rival.color, true));
        // A single step of the rival's own outweighs the rest, even on the bridge that the player
        // has begun.
        left.Pieces[1].SetActive(Rival.color);
        Assert.Equal([left], FirstStage.GetBestBridgesForColor(Rival.color, true));
    }

    [Fact]
    public void What_a_stage_answers_is_the_askers_to_keep()
    {
        BootOn(2, """{ "size": [18, 18], "steps": 6, "bridges": [-4, 0, 4] }""");
        var blocks = FirstStage.GetColoredCollectibles(Rival.color);
        var kept = blocks.ToList();
        // Adding to a returned list must not leak into later answers: the next query has to give
        // the third bridge alone, without this first one.
        FirstStage.GetBestBridgesForColor(Rival.color, true).Add(FirstStage.Bridges[0]);
        FirstStage.Bridges[2].Pieces[0].SetActive(Rival.color);
        var bridges = FirstStage.GetBestBridgesForColor(Rival.color, true);

        Assert.NotSame(blocks, FirstStage.GetColoredCollectibles(Player.color));
        Assert.Equal(kept, blocks);
        // A later query for another colour must build its own list, or it would overwrite the
        // answer still held in bridges.
        Assert.NotSame(bridges, FirstStage.GetBestBridgesForColor(Player.color, false));
        Assert.Equal([FirstStage.Bridges[2]], bridges);

        var cast = Level.GetAllCharacters();
        // Emptying the returned list must leave the level's own cast whole; a new call still has
        // the player first and the rivals after it in order.
        cast.Clear();
        Assert.Equal(Player, Level.GetAllCharacters()[0]);
        List<NonPlayerCharacter> rivals = Level.NonPlayers;
        Assert.Equal(rivals.Cast<Character>(), Level.GetAllCharacters().Skip(1));
    }

    [Fact]
    public void A_laid_step_flashes_white_into_its_colour_in_half_a_second_and_its_own_colour_again_changes_nothing()
    {
        BootOn(2, Bridge);
        var step = FirstStage.Bridges[0].Pieces[0];
        var renderer = step.model.Get<Renderer>();

        step.SetActive(Player.color);
        Assert.Equal(Color.White, renderer.Material.Color);
        // Halfway through the fade the colour is neither the white it began with nor the one it
        // ends in.
        RunSeconds(0.25);
        Assert.NotEqual(Color.White, renderer.Material.Color);
        Assert.NotEqual(Player.color, renderer.Material.Color);
        RunSeconds(0.3);
        // The material object itself is kept, since laying the same colour again must not even
        // swap it, let alone flash.
        var settled = renderer.Material;
        Assert.Equal(Player.color, settled.Color);

        step.SetActive(Player.color);
        Assert.Same(settled, renderer.Material);
        step.SetActive(Rival.color);
        // The step's own colour changes at once while the drawn one starts from white, so game
        // rules need not wait for the flash.
        Assert.Equal((Color.White, Rival.color), (renderer.Material.Color, step.color));
        RunSeconds(0.55);
        Assert.Equal(Rival.color, renderer.Material.Color);
    }

    [Fact]
    public void A_passed_door_opens_evenly_in_three_tenths_of_a_second()
    {
        FramesPerSecond = 100;
        BootOn(2, Bridge, Bridge);
        var bridge = FirstStage.Bridges[0];
        float closed = bridge.endGateDoorLeft.LocalScale.X;
        StartRace();

        Rival.PassBridgeDoor(bridge);
        // A frame lasts 0.01 seconds, so this is 15 of the 30 frames of opening. One frame moves a
        // leaf by about 3.3% of its width, within the tolerance of 5%.
        RunSeconds(0.15);
        Assert.Equal(closed / 2, bridge.endGateDoorLeft.LocalScale.X, tolerance: closed * 0.05f);
        Assert.Equal(closed / 2, bridge.endGateDoorRight.LocalScale.X, tolerance: closed * 0.05f);
        RunSeconds(0.16);
        Assert.Equal(0, bridge.endGateDoorLeft.LocalScale.X);
        Assert.Equal(Rival.color, bridge.CompletedColor);
    }

    [Fact]
    public void Every_step_still_to_be_laid_is_framed_inside_itself_so_that_laying_it_hides_the_frame()
    {
        BootOn(1, TwoBridges, LongLadder);

        foreach (var stage in Level.LevelStages.Take(2))
        {
            var ghosts = stage.Object.Child("Ghosts").Get<MeshRenderer>();
            // One mesh holds the frames of the whole stage, so its corners are brought to world
            // space to be compared with the separate steps.
            var corners = ghosts.Mesh!.Positions.Select(ghosts.Object.TransformPoint).ToList();
            var steps = stage.Bridges.SelectMany(bridge => bridge.Pieces)
                .Select(piece => piece.Object.GetBelow<MeshRenderer>())
                .ToList();

            // The check runs both ways: no corner may stick out of the steps, and no step may be
            // without a frame.
            Assert.All(corners, corner => Assert.Contains(steps, step => Holds(step, corner)));
            Assert.All(steps, step => Assert.Contains(corners, corner => Holds(step, corner)));
            Assert.Null(ghosts.Object.Find<Collider>());
        }

        // Tests the point in the step's own space, where a turned step is still a straight box.
        // Clamping leaves a point unchanged only inside the bounds or on their edge: 0.6 against a
        // limit of 0.5 becomes 0.5 and differs.
        static bool Holds(MeshRenderer step, Vector3 point)
        {
            Matrix4x4.Invert(step.Object.WorldMatrix, out var toStep);
            var local = Vector3.Transform(point, toStep);
            var bounds = step.Mesh!.Bounds;
            return local == Vector3.Clamp(local, bounds.Min, bounds.Max);
        }
    }

    [Fact]
    public void Only_a_step_and_a_door_of_the_figures_own_stage_let_it_on_and_a_door_that_may_be_gone_back_through_never()
    {
        BootOn(1, TwoBridges, Bridge);
        StartRace();
        var bridge = StandBeforeBridge(blocks: 2);
        // This bridge belongs to stage 1 while the player is on stage 0, so neither its step nor
        // its door may respond.
        var ahead = Level.LevelStages[1].Bridges[0];

        Player.Craft(ahead.Pieces[0]);
        Player.PassBridgeDoor(ahead);
        bridge.canReturn = true;
        Player.PassBridgeDoor(bridge);
        Assert.Equal((0, 2, false), (Player.currentStage, Player.GetCollectiblesCount(), ahead.Pieces[0].Active));
        Assert.DoesNotContain(Audio.Voices, voice => voice.Clip.Name == "door");

        // Only the flag changes before the same call, which shows that it alone had kept this door
        // from letting the player on.
        bridge.canReturn = false;
        Player.PassBridgeDoor(bridge);
        Assert.Equal(1, Player.currentStage);
        Assert.Single(Audio.Voices, voice => voice.Clip.Name == "door");
    }

    [Fact]
    public void Of_bridges_built_alike_the_first_counts_for_the_rivals_colour_as_for_the_players()
    {
        BootOn(2, """{ "size": [18, 18], "steps": 6, "bridges": [-4, 0, 4] }""");
        var (left, middle, right) = (FirstStage.Bridges[0], FirstStage.Bridges[1], FirstStage.Bridges[2]);
        // Two of the rival's steps beat one. Once the left bridge has two as well, the tie goes to
        // the one that comes first in the stage.
        Lay(right, 2, Rival.color);
        Lay(left, 1, Rival.color);
        Assert.Equal([right], FirstStage.GetBestBridgesForColor(Rival.color, true));
        Lay(left, 2, Rival.color);
        Assert.Equal([left], FirstStage.GetBestBridgesForColor(Rival.color, true));

        // Nothing of the rival's anywhere and nothing untouched: the way round the player's best bridge, the first of
        // two alike; with no other bridge that rivals may take, any bridge.
        foreach (var bridge in FirstStage.Bridges)
            Lay(bridge, bridge.Pieces.Count, Color.Black);
        Lay(left, 2, Player.color);
        Lay(middle, 2, Player.color);
        Assert.Equal([middle, right], FirstStage.GetBestBridgesForColor(Rival.color, true));
        middle.nonPlayersCanPass = right.nonPlayersCanPass = false;
        Assert.Equal([left, middle, right], FirstStage.GetBestBridgesForColor(Rival.color, true));

        // Paints from the first step on and repaints steps already laid, so laying two where one
        // lies gives two, not three.
        static void Lay(CraftableBridge bridge, int steps, Color color)
        {
            foreach (var step in bridge.Pieces.Take(steps))
                step.SetActive(color);
        }
    }

    [Fact]
    public void The_walls_open_a_step_for_each_block_beyond_the_players_own_and_a_passed_bridge_walls_only_its_last()
    {
        BootOn(1, Bridge, Bridge);
        StartRace();
        var bridge = StandBeforeBridge(blocks: 3);
        // The walls follow the blocks in hand only when a frame runs, so each change is followed
        // by one before they are read.
        RunFrames();
        Assert.Equal([false, false, false, true, true, true], Walls());

        // A step of the player's own colour costs no block, so three blocks now reach past four
        // steps instead of three.
        bridge.Pieces[1].SetActive(Player.color);
        RunFrames();
        Assert.Equal([false, false, false, false, true, true], Walls());

        // The walls are cleared by hand, so the one found on the last step must have been put up
        // again by the passed bridge.
        bridge.PlayerPassed = true;
        foreach (var step in bridge.Pieces)
            step.blocker.IsEnabled = false;
        RunFrames();
        Assert.Equal([false, false, false, false, false, true], Walls());
        bridge.canReturn = true;
        RunFrames();
        Assert.DoesNotContain(true, Walls());

        // The query reads the walls when it is enumerated, so each call shows their state at that
        // moment.
        IEnumerable<bool> Walls() => bridge.Pieces.Select(step => step.blocker.IsEnabled);
    }

    [Fact]
    public void A_second_hold_on_a_ladder_and_a_step_off_without_a_climb_change_nothing()
    {
        BootOn(1, LongLadder);
        StartRace();
        var ladder = FirstStage.Object.GetBelow<Ladder>();
        var before = Player.Object.Position;
        // No ladder is held, so this must neither move the player nor take away its control.
        Player.EndClimbLadder();
        RunSeconds(0.3);
        Assert.Equal(before, Player.Object.Position, Near.Vector(0.01f));
        Assert.True(Player.controlable);

        Player.StartClimbLadder(ladder);
        RunSeconds(0.3);
        // The grip lies half a unit above the ladder's foot and 0.68 before it in Z; sideways the
        // figure stays where it was.
        var grip = ladder.Object.Position + new Vector3(0, 0.5f, -0.68f);
        Assert.Equal(grip with { X = before.X }, Player.Object.Position, Near.Vector(0.05f));
        // The second ladder stands a unit higher and a unit further back than the grip, so taking
        // hold of it would move the figure far more than the tolerance of 0.05.
        var another = new SceneObject("Another ladder") { Position = grip + new Vector3(0, 1, -1) }.With(new Ladder());
        Player.StartClimbLadder(another.Get<Ladder>());
        RunSeconds(0.3);
        Assert.Equal(grip with { X = before.X }, Player.Object.Position, Near.Vector(0.05f));

        // The step off leads back to the foot of the ladder that was climbed.
        Player.EndClimbLadder();
        RunSeconds(0.3);
        Assert.Equal(ladder.Object.Position - Vector3.Forward * 2, Player.Object.Position, Near.Vector(0.05f));
        Assert.False(Player.isClimbingLadder);
    }
}

public sealed class BridgeLooksTests() : RaceHost(new OffscreenDisplay())
{
    /// <summary>
    /// A step still to be laid shows as a pale pane in its frame whatever lies under it: a bright chute there, as beside a
    /// slide, must not turn the panes its own colour.
    /// </summary>
    [Fact]
    public void The_frames_of_steps_still_to_be_laid_stay_pale_over_a_bright_colour_beneath()
    {
        BootOn(racers: 1, """{ "size": [18, 18], "steps": 12, "bridges": [0] }""");
        (Device.Width, Device.Height) = (288, 640);
        RunSeconds(0.5);
        var bridge = FirstStage.Bridges[0];
        var (first, last) = (bridge.Pieces[1].Object.Position, bridge.Pieces[^2].Object.Position);
        var under = new SceneObject("Under") { Position = (first + last) / 2 + Vector3.Down * 1.5f };
        // The slab is two units wider and longer than the run of steps, so it lies beneath the
        // panes that are measured.
        under.Add(new MeshRenderer
        {
            Mesh = Solids.Box(Way.WIDTH + 2, 0.2f, (last - first).Length() + 2, radius: 0).ToMesh("Under"),
            Material = new Material(Shader.Unlit) { Color = Color.Hex(0xFFC629) },
        });
        // Dropping Y from the direction turns the slab along the bridge without tilting it.
        under.Rotation = Quaternion.LookRotation((last - first) with { Y = 0 }, Vector3.Up);

        // The two pictures differ only in the slab, so a change in a pane's pixel comes from what
        // lies beneath.
        var over = this.TakePicture();
        under.SetActive(false);
        var plain = this.TakePicture();
        List<string> faults = [];
        foreach (var (index, piece) in bridge.Pieces.Index().Skip(2).SkipLast(2))
        {
            var at = Camera.Main!.WorldToViewport(piece.Object.Position + Vector3.Down * 0.1f).XY * Device.Size;
            var (x, y) = ((int)at.X, (int)at.Y);
            // A pane outside the picture counts as a fault, so the test cannot pass by measuring
            // nothing.
            if (x < 0 || y < 0 || x >= Device.Width || y >= Device.Height)
            {
                faults.Add($"step {index} is out of the picture");
                continue;
            }

            var (shown, bare) = (over.GetPixel(x, y), plain.GetPixel(x, y));
            // The changes of the three channels are added up: 0.15, 0.12 and 0.08 make 0.35 and
            // fail, though each is small.
            float change = MathF.Abs(shown.R - bare.R) + MathF.Abs(shown.G - bare.G) + MathF.Abs(shown.B - bare.B);
            if (change > 0.3f)
                faults.Add($"the pane of step {index} changes by {change:F2} over the yellow, to {shown}");
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }
}
