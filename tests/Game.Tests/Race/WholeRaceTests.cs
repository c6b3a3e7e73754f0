/*
 * Plays races through to their end and checks who wins, which events are raised, and how the
 * podium, the camera and the beaten figures finish up. Some tests let a pilot play through Race or
 * RaceUntil; others set up a finish by placing a figure at a bridge's end and calling
 * PassBridgeDoor, then let frames run while the stand grows and the places are taken. Record is
 * called before the moment under test, so that the list holds the events that follow. Podium
 * places are worked out from its ranks, moved along Z by zOffset.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

public sealed class WholeRaceTests : RaceHost
{
    [Fact]
    public void A_new_player_wins_the_first_level_through_the_pointer_alone()
    {
        Boot();
        this.WaitUntilReady();
        var wins = Record<Win>();
        var starts = Record<Events.Game.PlayerStart>();

        var result = this.Race(Skill.Good);
        RunSeconds(1.5);

        // The pilot stops at the ending; the 1.5 s run since then give the camera, the turn and
        // the celebration time to settle.
        Assert.Equal(Ending.Won, result.Ending);
        Assert.Empty(result.RivalProblems);
        Assert.Equivalent(new[] { new Win(100, false, 0) }, wins, strict: true);
        Assert.Single(starts);
        // The first argument is the superset: these four sounds must have been heard, and others
        // may have been.
        Assert.Subset(Audio.Heard.ToHashSet(), new HashSet<string> { "collect", "craft", "door", "win" });
        // Holds only if the level's clock stopped at the finish, as 1.5 s have run since.
        Assert.Equal(result.Seconds, LevelTimeController.instance.GetTime(), tolerance: 0.2);
        Assert.Equal("Celebrate", Player.activeCharacterModel.Animator.CurrentClip());
        Assert.Equal(180, Player.Object.EulerAngles.Y, tolerance: 1);
        Assert.Equal(Player.Object.Position.X, Camera.Main!.Object.Position.X, tolerance: 0.01);
    }

    [Theory]
    [InlineData(TwoBridges)]
    [InlineData(LongLadder)]
    public void A_rival_that_finishes_first_fails_the_player_and_takes_the_camera(string stage)
    {
        BootOn(2, stage, stage);
        var fails = Record<Fail>();

        // The idle player gets nowhere, hence the 0 in the Fail.
        var result = this.Race(Skill.Idle);
        RunSeconds(2);

        Assert.Equal(Ending.Beaten, result.Ending);
        Assert.Empty(result.RivalProblems);
        Assert.Equivalent(new[] { new Fail(0, false) }, fails, strict: true);
        Assert.Equal(180, Rival.Object.EulerAngles.Y, tolerance: 1);
        Assert.Equal(Rival.Object.Position.X, Camera.Main!.Object.Position.X, tolerance: 0.01);
    }

    [Fact]
    public void The_player_is_shut_out_when_rivals_take_every_entry()
    {
        // The second stage has a single entry, which is gone before the idle player gets there;
        // the ending is then ShutOut, not Beaten.
        BootOn(3, TwoBridges, """{ "size": [18, 18], "entries": 1, "steps": 30, "bridges": [0] }""");
        var fails = Record<Fail>();

        Assert.Equal(Ending.ShutOut, this.Race(Skill.Idle).Ending);
        RunSeconds(1);
        Assert.Equivalent(new[] { new Fail(0, false) }, fails, strict: true);
    }

    [Fact]
    public void A_fall_fails_the_level_while_the_rivals_race_on_and_a_revival_puts_the_player_back()
    {
        // Without rails the figure can run off the edge; Push(0, -1) below sends it over the rear
        // one.
        BootOn(2, """{ "size": [18, 18], "rails": "none", "steps": 30, "bridges": [0] }""");
        var fails = Record<Fail>();
        StartRace();
        // Gives the player something to lose, so that the count of 0 after the fall means the
        // blocks were taken away.
        Player.AddExtraBlocks(3, animate: false);

        Push(0, -1, seconds: 2);
        // Push leaves the pointer down, and a revived figure would run on with it.
        Thumb.Lift();
        Assert.Equivalent(new[] { new Fail(0, false) }, fails, strict: true);
        Assert.Equal((Character.State.FALLING, 0), (Player.currentState, Player.GetCollectiblesCount()));
        // Nine blocks in hand spare the rival the gathering, so it soon lays a piece and shows
        // that the race goes on after the Fail.
        Rival.AddExtraBlocks(9, animate: false);
        RunUntil(() => FirstStage.Bridges[0].GetColorCraftPiecesCount(Rival.color) > 0);

        EventManager.Call<Revive>();
        RunSeconds(0.3);
        Assert.Equal((GameManager.State.PLAYING, false), (State, Player.failed));
        Assert.Equal(0, Player.Object.Position.Y, tolerance: 0.05);
    }

    [Fact]
    public void A_rival_that_falls_off_takes_its_blocks_away_ends_nothing_and_is_gone_once_it_sinks_deep()
    {
        BootOn(2, Bridge);
        var fails = Record<Fail>();
        StartRace();
        // Two and a half units down and forty back, clear of the stage: deep enough to count as
        // fallen, not deep enough to be removed.
        var below = FirstStage.Object.Position + new Vector3(0, -2.5f, -40);

        Rival.PlaceAt(below, Quaternion.Identity);
        RunFrames();
        Assert.Equal((true, true, GameManager.State.PLAYING), (Rival.failed, Rival.canRevive, State));
        Assert.Empty(fails);
        // Longer than the quarter of a second in which the blocks of a leaving colour shrink away.
        RunSeconds(0.3);
        Assert.Empty(FirstStage.GetColoredCollectibles(Rival.color));
        Assert.True(Rival.Object.IsActive);

        Rival.PlaceAt(below with { Y = -12.5f }, Quaternion.Identity);
        RunFrames();
        Assert.False(Rival.Object.IsActive);
        Assert.Empty(fails);
    }

    [Fact]
    public void A_rival_that_finishes_after_the_players_fall_gets_confetti_and_ends_nothing_more()
    {
        BootOn(2, """{ "size": [18, 18], "rails": "none", "steps": 6, "bridges": [0] }""");
        var (fails, wins) = (Record<Fail>(), Record<Win>());
        StartRace();
        Push(0, -1, seconds: 2);
        Thumb.Lift();
        // More blocks than the six steps asked for, so the rival can finish without gathering.
        Rival.AddExtraBlocks(9, animate: false);

        RunUntil(() => Rival.won, timeout: 30);
        RunSeconds(1);

        // The one Fail is from the player's own fall; the rival's finish adds neither a second
        // Fail nor a Win, and the state stays FAILED.
        Assert.Equivalent(new[] { new Fail(0, false) }, fails, strict: true);
        Assert.Equal((0, GameManager.State.FAILED), (wins.Count, State));
        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        Assert.All(podium.confettiParticles, confetti => Assert.True(confetti.Object.IsActive));
    }

    [Fact]
    public void Once_the_stand_is_up_behind_a_rival_that_has_won_the_racers_furthest_on_take_the_places_after_it()
    {
        BootOn(4, Bridge);
        StartRace();
        RunFrames();
        var rivals = Level.NonPlayers;
        var (winner, fallen, second, third) = (rivals[0], rivals[1], rivals[2], (Character)Player);
        // Takes this rival out of the ranking, which leaves two racers for the two places after
        // the winner.
        fallen.Die();
        // Both racers are on the same stage, so the four units along Z decide which of them came
        // further.
        second.PlaceAt(FirstStage.Object.Position + new Vector3(0, 0, 4), Quaternion.Identity);
        third.PlaceAt(FirstStage.Object.Position, Quaternion.Identity);
        var bridge = FirstStage.Bridges[0];
        winner.PlaceAt(bridge.endPosition, Quaternion.Identity);
        // The track has one stage, so passing this door is the finish.
        winner.PassBridgeDoor(bridge);

        // The winner hops from where it finished up onto the first place, rather than leave it empty beside the
        // others, and shows on its way there in every frame.
        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        var finished = winner.Object.Position;
        var (was, highest) = (finished, 0f);
        // Faults are gathered, not asserted at once, so that a failure shows the whole course of
        // the movement.
        List<string> faults = [];
        for (double end = Clock.Seconds + 2; Clock.Seconds < end; RunFrames())
        {
            var at = winner.Object.Position;
            // A move of more than 0.6 units between two frames counts as a jump cut and not as
            // motion.
            if (Vector3.Distance(at, was) > 0.6f)
                faults.Add($"the winner leaps {Vector3.Distance(at, was):0.##} to {at}");
            highest = Math.Max(highest, at.Y - podium.ranks[0].Position.Y);
            was = at;
        }

        Assert.True(faults is [], string.Join('\n', faults));
        // The peak above the first place tells a hop from a slide: below 0.8 the winner never
        // rose, above 3 it flew too high.
        Assert.InRange(highest, 0.8f, 3);
        var places = podium.ranks.Select(rank => rank.Position + Vector3.Forward * podium.zOffset).ToArray();
        Assert.Equal(places[0], winner.Object.Position, Near.Vector(0.01f));
        Assert.Equal(180, winner.Object.EulerAngles.Y, tolerance: 1);
        Assert.True(winner.won);
        Assert.Equal(places[1], second.Object.Position, Near.Vector(0.01f));
        // A player beaten by a rival stands in its own place too.
        Assert.Equal(places[2], third.Object.Position, Near.Vector(0.01f));
        // The fallen rival must be clear of the third place, the last one on the stand.
        Assert.NotEqual(places[2], fallen.Object.Position, Near.Vector(0.5f));
        Assert.Equal(winner.Object.Position.X, Camera.Main!.Object.Position.X, tolerance: 0.01);
    }

    /// <summary>
    /// The rivals stop where they are as the player wins, and once the stand is up behind the player the two that came
    /// furthest stand on the second and third places, so that the stand shows a whole result; one that fell stays off it.
    /// They come up from out of sight behind the stand, one after the other, and hop over its back onto their places:
    /// a figure that shows on its place from one frame to the next reads as one that popped into being.
    /// </summary>
    [Fact]
    public void When_the_player_wins_the_rivals_stop_and_the_two_furthest_on_take_the_places_after_the_player()
    {
        BootOn(4, Bridge);
        // The pilot is let go at once, so the player stays put while the rivals get 1.5 s to set
        // off.
        StartRace().LetGo();
        RunSeconds(1.5);
        var rivals = Level.NonPlayers;
        var (fallen, second, third) = (rivals[0], rivals[1], rivals[2]);
        fallen.Die();
        second.PlaceAt(FirstStage.Object.Position + new Vector3(0, 0, 4), Quaternion.Identity);
        third.PlaceAt(FirstStage.Object.Position, Quaternion.Identity);
        RunFrames();
        var bridge = FirstStage.Bridges[0];
        Player.PlaceAt(bridge.endPosition, Quaternion.Identity);
        Player.PassBridgeDoor(bridge);
        RunUntil(() => State == GameManager.State.WON);
        // Taken in the frame in which the state turns to WON; 0.3 s later both rivals must still
        // be there, before their way to the stand begins.
        var stopped = new[] { second, third }.Select(rival => rival.Object.Position).ToList();
        RunSeconds(0.3);

        Assert.All([second, third], (rival, index) => Assert.Equal(stopped[index], rival.Object.Position, Near.Vector(0.01f)));
        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        // Worked out anew on each call, because the ranks move with the stand while it grows.
        Vector3[] Places() => podium.ranks.Select(rank => rank.Position + Vector3.Forward * podium.zOffset).ToArray();
        List<string> faults = [];
        var (was, highest, upAt) = (stopped.ToArray(), new float[2], new double[2]);
        for (double end = Clock.Seconds + 2.7; Clock.Seconds < end; RunFrames())
        {
            foreach (var (index, rival) in new[] { second, third }.Index())
            {
                var (at, place) = (rival.Object.Position, Places()[index + 1]);
                // Out of sight means both beyond the far side of the stand and below its foot;
                // only there may a rival be moved in one leap.
                bool hidden = at.Z > podium.Places.Max.Z && at.Y < podium.Places.Min.Y;
                if (at != was[index] && !hidden && Vector3.Distance(at, was[index]) > 0.6f)
                    faults.Add($"{rival.Object.Name} leaps {Vector3.Distance(at, was[index]):0.##} to {at}");
                // Notes the first moment a rival rises above its place; 0 stands for not yet.
                if (at.Y > place.Y + 0.1f && upAt[index] == 0)
                    upAt[index] = Clock.Seconds;
                highest[index] = Math.Max(highest[index], at.Y - place.Y);
                was[index] = at;
            }
        }

        Assert.True(faults is [], string.Join('\n', faults));
        Assert.All(highest, height => Assert.InRange(height, 0.8f, 3));
        // The rival for the second place comes up first, and the other follows within half a
        // second, not in the same frame.
        Assert.InRange(upAt[1] - upAt[0], 0.05, 0.5);
        var places = Places();
        Assert.InRange(Player.Object.Position.X - podium.ranks[0].Position.X, -0.5f, 0.5f);
        Assert.Equal(places[1], second.Object.Position, Near.Vector(0.01f));
        Assert.Equal(places[2], third.Object.Position, Near.Vector(0.01f));
        Assert.All(places, place => Assert.NotEqual(place, fallen.Object.Position, Near.Vector(0.5f)));
        Assert.All([second, third], rival => Assert.Equal(180, rival.Object.EulerAngles.Y, tolerance: 1));
    }

    [Fact]
    public void The_stand_grows_whole_out_of_nothing_and_never_shows_part_built()
    {
        // A lone player, so no rival has to be placed and the stand is watched by itself.
        BootOn(1, Bridge);
        StartRace();
        RunFrames();
        var bridge = FirstStage.Bridges[0];
        Player.PlaceAt(bridge.endPosition, Quaternion.Identity);
        Player.PassBridgeDoor(bridge);

        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        // Particle emitters are renderers too, but confetti is no part of the stand and would
        // spoil the checks of what shows.
        var parts = podium.Object.FindAllBelow<Renderer>().FindAll(part => part is not ParticleEmitter);
        // Shown, it is whole in its own proportions, first as a speck and then growing every frame without a leap; a
        // stand squashed, or shown at a good part of its size from one frame to the next, reads as one that failed to
        // draw. It starts slowly, so that a slow frame, a tenth of a second long, still shows it small.
        List<string> faults = [];
        var (first, size, since) = ((float?)null, 0f, (double?)null);
        for (double end = Clock.Seconds + 1.5; Clock.Seconds < end; RunFrames())
        {
            var scale = podium.Object.LocalScale;
            // The old size is kept even while the stand is hidden, so the first frame that shows
            // is also checked for a leap.
            var (was, shown) = (size, parts.Any(part => part.IsEnabled && part.Object.IsActive));
            size = scale.Y;
            if (!shown)
                continue;
            first ??= size;
            since ??= Clock.Seconds;
            // In its first tenth of a second the stand may reach a quarter of its size at most.
            if (Clock.Seconds - since <= 0.1 && size > 0.25f)
                faults.Add($"is at {size:0.##} {Clock.Seconds - since:0.###} s after it shows");
            if (MathF.Abs(scale.X - scale.Y) > 1e-4f || MathF.Abs(scale.Z - scale.Y) > 1e-4f)
                faults.Add($"squashed to {scale}");
            if (size - was > 0.2f)
                faults.Add($"leaps from {was:0.##} to {size:0.##}");
            // Growth may rest only from 0.9 on. The frame in which the stand first shows is
            // exempt, as the size before it may be the same.
            if (size < 0.9f && size == was && Clock.Seconds > since)
                faults.Add($"lies still at {size:0.##}");
        }

        Assert.True(faults is [], string.Join('\n', faults));
        // A stand that never showed leaves first null; the 1 then falls outside the range, so the
        // test cannot pass on nothing.
        Assert.InRange(first ?? 1, 0, 0.1f);
        Assert.Equal(Vector3.One, podium.Object.LocalScale);
        Assert.All(parts, part => Assert.True(part.IsEnabled));
    }

    [Fact]
    public void A_skip_stands_the_player_on_the_podium_with_the_camera_on_it_and_the_rivals_after_it_though_one_leads()
    {
        BootOn(3, Bridge, Bridge);
        var wins = Record<Win>();
        StartRace();
        var rivals = Level.NonPlayers;
        RunUntil(() => rivals.Any(rival => rival.currentStage == 1));
        // Either rival may be first to reach the second stage, so the roles are given out by what
        // happened.
        var (leader, other) = rivals[0].currentStage == 1 ? (rivals[0], rivals[1]) : (rivals[1], rivals[0]);
        // Put back on the first stage, so that the two rivals are clearly apart when they are
        // ranked.
        other.PlaceAt(FirstStage.Object.Position, Quaternion.Identity);
        RunFrames();

        Command("win");
        RunSeconds(2);

        // The skip counts as a full win, 100, although a rival was a stage ahead of the player.
        Assert.Equivalent(new[] { new Win(100, false, 0) }, wins, strict: true);
        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        var places = podium.ranks.Select(rank => rank.Position + Vector3.Forward * podium.zOffset).ToArray();
        Assert.Equal(places[0], Player.Object.Position);
        // The rival that led stands second, the other third; the camera is behind the player, not the leader.
        Assert.Equal(places[1], leader.Object.Position, Near.Vector(0.01f));
        Assert.Equal(places[2], other.Object.Position, Near.Vector(0.01f));
        Assert.Equal(Player.Object.Position.X, Camera.Main!.Object.Position.X, tolerance: 0.01);
        // Viewport coordinates between 0 and 1 lie inside the picture.
        Assert.True(Camera.Main.WorldToViewport(Player.Object.Position) is { X: > 0 and < 1, Y: > 0 and < 1 });
        Assert.InRange(Player.Object.Position.Z - Camera.Main.Object.Position.Z, 0, 40);
    }

    /// <summary>A beaten player who came further than a rival stands before it, on the second place.</summary>
    [Fact]
    public void A_beaten_player_ahead_of_a_rival_takes_the_second_place()
    {
        BootOn(3, Bridge);
        // Starts the race by its event alone, without the pilot that StartRace returns.
        EventManager.Call<Start>();
        RunFrames();
        var (winner, other) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        var bridge = FirstStage.Bridges[0];
        // Four units short of the bridge; the player, three further on, is one unit short of it,
        // so both are still on the stage and the player leads.
        other.PlaceAt(bridge.Object.Position - Vector3.Forward * 4, Quaternion.Identity);
        Player.PlaceAt(other.Object.Position + Vector3.Forward * 3, Quaternion.Identity);
        winner.PlaceAt(bridge.endPosition, Quaternion.Identity);
        winner.PassBridgeDoor(bridge);
        RunSeconds(2);

        Assert.Equal(GameManager.State.FAILED, State);
        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        // Places count from 1 and ranks from 0, so place 2 is ranks[1].
        Vector3 Place(int place) => podium.ranks[place - 1].Position + Vector3.Forward * podium.zOffset;
        Assert.Equal(Place(2), Player.Object.Position);
        Assert.Equal(Place(3), other.Object.Position);
        Assert.False(Player.controlable);
    }

    [Fact]
    public void A_bonus_level_pays_a_gem_a_block_and_is_won_when_its_time_is_up()
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.BONUS, 1));
        var (wins, gems) = (Record<Win>(), Record<AddItem>());
        var pilot = StartRace();

        this.RaceUntil(pilot, () => Player.GetCollectiblesCount() == 3);
        // One event of one gem for each block, not one event of three. Checked before racing on,
        // since further blocks would pay too.
        Assert.Equivalent(Enumerable.Repeat(new AddItem(BasicItems.GEM, 1), 3), gems, strict: true);
        this.RaceUntil(pilot, () => FirstStage.Bridges.Any(bridge => bridge.Pieces[0].Active));
        // From here the player does nothing, so the win can come only from the time running out.
        pilot.LetGo();
        RunUntil(() => State == GameManager.State.WON);

        // A win on time reports 0, where a finished race reports 100.
        Assert.Equivalent(new[] { new Win(0, false, 0) }, wins, strict: true);
        Assert.Equal(LevelTimeController.LEVEL_TIME, LevelTimeController.instance.GetTime(), tolerance: 0.02);
        var step = FirstStage.Bridges.First(bridge => bridge.Pieces[0].Active).Pieces[0];
        // The piece belongs to the player's colour but is drawn in the bonus colour, so the two
        // are checked apart.
        Assert.Equal(Player.color, step.color);
        Assert.Equal(CharacterColorManager.BONUS, step.model.Get<Renderer>().Material.Color);
    }

    [Fact]
    public void On_a_bonus_level_a_laid_block_shrinks_away_and_a_door_leaves_the_stage_behind_as_it_was()
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.BONUS, 1));
        StartRace();
        Player.Collect(FirstStage.GetColoredCollectibles(Player.color)[0]);
        // The last block of the stack is the one that Craft lays, so it is fetched beforehand.
        var (bridge, laid) = (FirstStage.Bridges[0], StackOf(Player)[^1]);
        int carried = Player.GetCollectiblesCount();

        Player.Craft(bridge.Pieces[0]);
        Assert.Equal(carried - 1, Player.GetCollectiblesCount());
        RunSeconds(0.1);
        Assert.Equal(Vector3.Zero, laid.Object.LocalScale);
        RunSeconds(0.5);
        // By now, 0.6 s after laying, a block on an ordinary level would be back in its place at
        // full size; here it stays shrunk or is switched off.
        Assert.True(laid.Object.LocalScale == Vector3.Zero || !laid.Object.IsActive);

        // Listed before the door is passed, to compare the same blocks afterwards.
        var behind = FirstStage.GetColoredCollectibles(Player.color);
        Player.PassBridgeDoor(bridge);
        RunSeconds(0.5);
        Assert.Equal((1, false), (Player.currentStage, bridge.PlayerPassed));
        // Collected blocks are left out, as they are no longer lying on the stage.
        Assert.All(behind.Where(block => !block.Collected), block => Assert.True(block.Object.LocalScale.X > 0.5f));
        Assert.All(bridge.coloredMeshes, part => Assert.Equal(CharacterColorManager.BONUS, part.Material.Color));
    }

    [Fact]
    public void A_figure_that_has_finished_lays_and_passes_nothing_more()
    {
        BootOn(1, TwoBridges);
        this.Race(Skill.Good);
        // The race was won over one of the two bridges; this picks the one not completed in the
        // player's colour, whose last piece can still be laid.
        var other = Array.Find(FirstStage.Bridges, bridge => !bridge.CompletedColor.Matches(Player.color))!;
        // With a block in hand, Craft cannot fail merely for want of one; that it is still carried
        // at the end shows that nothing was laid.
        Player.AddExtraBlocks(1, animate: false);

        Player.Craft(other.Pieces[^1]);
        Player.PassBridgeDoor(other);

        // Stage 1 was reached by the finish itself; a second door that still counted would have
        // made it 2.
        Assert.Equal((1, 1, false), (Player.currentStage, Player.GetCollectiblesCount(), other.Pieces[^1].Active));
    }
}
