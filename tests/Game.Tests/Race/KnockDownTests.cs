/*
 * Checks what happens when figures bump or take a blow: who falls, where the blocks go, how long
 * recovery takes, and whether climbing and running resume. Blows come about in two ways: loaded
 * figures are placed within touch and physics runs, or SetKnockDown is called with a centre, from
 * which the blow pushes away. A knocked figure goes through ragdoll, a blend back to animation and
 * a short wait before it walks, and stays guarded against new knocks for a while; the timing test
 * steps through these in that order.
 */
namespace Steplings.Tests;

public sealed class KnockDownTests : RaceHost
{
    /// <summary>
    /// The figure with more blocks wins, and equal loads leave both standing. In both rows with a
    /// fall the loser carries three, so three grey blocks lie loose. The knock-out event is raised
    /// for the player's win, not for the rival's.
    /// </summary>
    [Theory]
    [InlineData(4, 3, false, true)]
    [InlineData(3, 4, true, false)]
    [InlineData(3, 3, false, false)]
    public void Of_two_figures_that_bump_the_one_with_fewer_blocks_falls_and_drops_them_grey(
        int playerLoad, int rivalLoad, bool playerFalls, bool rivalFalls)
    {
        BootOn(2, Bridge);
        var knockOuts = Record<Events.Game.PlayerKnockOutEnemy>();
        Player.AddExtraBlocks(playerLoad, animate: false);
        Rival.AddExtraBlocks(rivalLoad, animate: false);

        Player.PlaceAt(Rival.Object.Position + Vector3.Right * 0.7f, Quaternion.Identity);
        RunSeconds(0.5);

        Assert.Equal(playerFalls, Player.ragdollController.Ragdolled);
        Assert.Equal(rivalFalls, Rival.ragdollController.Ragdolled);
        Assert.Equal((playerFalls, rivalFalls), (Player.knockoutStars.IsActive, Rival.knockoutStars.IsActive));
        Assert.Equal(rivalFalls ? 1 : 0, knockOuts.Count);
        Assert.Equal(playerFalls || rivalFalls, Audio.Heard.Contains("knock"));
        int loose = FirstStage.GetColoredCollectibles(CharacterColorManager.GRAY).Count;
        Assert.Equal(playerFalls || rivalFalls ? 3 : 0, loose);
    }

    /// <summary>
    /// The rival is the weaker in both rows and stands 0.7 from the player. In the first the player
    /// is at 8.5, half a unit from the step, and its knock does not count; in the second it is at
    /// 7.8, 1.2 away, and fells the rival at the step.
    /// </summary>
    [Theory]
    [InlineData(8.5f, 7.8f, false)]
    [InlineData(7.8f, 8.5f, true)]
    public void A_figure_beside_a_step_knocks_nobody_down_but_can_be_knocked_down_there(
        float playerZ, float rivalZ, bool rivalFalls)
    {
        BootOn(2, Bridge);
        Player.AddExtraBlocks(4, animate: false);
        Rival.AddExtraBlocks(3, animate: false);

        // The bridge's first step begins at z 9, so the nearer figure stands within 0.7 of it.
        Player.PlaceAt(new Vector3(0, 0, playerZ), Quaternion.Identity);
        Rival.PlaceAt(new Vector3(0, 0, rivalZ), Quaternion.Identity);
        RunSeconds(0.5);

        Assert.Equal((false, rivalFalls), (Player.ragdollController.Ragdolled, Rival.ragdollController.Ragdolled));
    }

    [Fact]
    public void A_figure_knocks_down_all_the_weaker_figures_that_it_touches_at_once_with_a_flash_over_each()
    {
        BootOn(3, Bridge);
        var knockOuts = Record<Events.Game.PlayerKnockOutEnemy>();
        Player.AddExtraBlocks(4, animate: false);
        Level.NonPlayers[0].AddExtraBlocks(1, animate: false);
        Level.NonPlayers[1].AddExtraBlocks(2, animate: false);

        Player.PlaceAt(Vector3.Zero, Quaternion.Identity);
        Level.NonPlayers[0].PlaceAt(Vector3.Right * -0.6f, Quaternion.Identity);
        Level.NonPlayers[1].PlaceAt(Vector3.Right * 0.6f, Quaternion.Identity);

        // A frame at 60 a second holds one physics step at most.
        RunUntil(() => Level.NonPlayers.Any(rival => rival.ragdollController.Ragdolled), timeout: 0.5);
        // The run stopped at the first frame with a fall, so both rivals being down now means that
        // they fell in the same physics step.
        Assert.All(Level.NonPlayers, rival => Assert.True(rival.ragdollController.Ragdolled));
        Assert.Equal((false, 2), (Player.ragdollController.Ragdolled, knockOuts.Count));
        Assert.Equal(2, Player.bang.Particles.Length);
    }

    /// <summary>
    /// The share is the part of the blow that the hips take: 0.3 from a prop and 0.7 from a figure,
    /// times 0.75 for the player, which gives 0.225 and 0.525.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.3f)]
    [InlineData(false, true, 0.7f)]
    [InlineData(true, false, 0.225f)]
    [InlineData(true, true, 0.525f)]
    public void A_props_blow_throws_the_blocks_off_and_a_figures_lets_them_drop(
        bool isPlayer, bool byFigure, float share)
    {
        BootOn(2, Bridge);
        var (victim, other) = isPlayer ? ((Character)Player, (Character)Rival) : (Rival, Player);
        victim.AddExtraBlocks(3, animate: false);
        RunFrames();
        var blocks = StackOf(victim).Select(block => block.Object.Get<RigidBody>()).ToList();
        var hips = victim.activeCharacterModel.Animator.GetBone(HumanBone.Hips).Get<RigidBody>();

        // The centre lies one unit behind the victim, so the blow goes forward. Passing null for
        // the other figure makes it a prop's.
        var center = victim.Object.Position - victim.Object.Forward;
        victim.SetKnockDown(byFigure ? other : null, center);

        var blow = victim.Object.Forward * 6.5f + Vector3.Up * 13;
        var thrown = byFigure ? Vector3.Zero : blow;
        Assert.All(blocks, block => Assert.Equal(thrown, block.Velocity * block.Mass, Near.Vector()));
        Assert.Equal(blow * share, hips.Velocity * hips.Mass, Near.Vector(0.05f));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_figure_that_gets_up_walks_again_after_real_time_and_is_guarded_for_game_time(
        bool isPlayer, float guard)
    {
        // Two stages, so that the race is still on after the seconds it takes the rival to set off: a rival that won
        // would stand the player on the podium.
        BootOn(2, Bridge, Bridge);
        StartRace().LetGo();
        RunSeconds(3);
        var figure = isPlayer ? (Character)Player : Rival;
        Func<bool> walks = isPlayer
            ? () => Player.Object.Get<CapsuleMover>().IsEnabled
            : () => Rival.Object.Get<NavAgent>().IsEnabled;
        Time.Scale = 0.5f;
        float speed = figure.GetAnimatorSpeed();

        figure.SetKnockDown(figure.Object.Position + Vector3.Right);
        Assert.False(walks());
        RunUntil(() => figure.ragdollController.ragdollState == RagdollController.RagdollState.BLEND_TO_ANIM);
        Assert.False(figure.canBeKnocked);

        double blend = RunUntil(() => !figure.ragdollController.Ragdolled);
        // The blend lasts 0.2 s of animation, stretched by the time scale: 0.4 real seconds at
        // animator speed 1. The wait until walking, 0.45 / speed, is not stretched.
        Assert.Equal(0.2 / speed / Time.Scale, blend, tolerance: 0.04);
        Assert.False(walks());
        Assert.Equal(0.45 / speed, RunUntil(walks), tolerance: 0.04);
        // The guard counts in game time from the start of the blend, so what has passed since is
        // taken off. For the player at animator speed 1 that leaves 2 / 0.5 - 0.4 - 0.45 = 3.15 s.
        Assert.Equal(guard / Time.Scale - blend - 0.45 / speed, RunUntil(() => figure.canBeKnocked), tolerance: 0.06);
    }

    [Fact]
    public void The_stars_grow_in_a_fifth_of_a_second_and_shrink_away_as_the_figure_gets_up()
    {
        BootOn(2, Bridge);
        var stars = Rival.knockoutStars;
        float full = stars.LocalScale.X;

        Rival.SetKnockDown(Rival.Object.Position + Vector3.Right);
        // A tenth of a second is half of the growth. The next 0.12 makes 0.22, just past the fifth
        // of a second at which the stars are full; the shrinking is timed likewise.
        RunSeconds(0.1);
        Assert.Equal(full / 2, stars.LocalScale.X, tolerance: full / 10);
        RunSeconds(0.12);
        Assert.Equal((true, full), (stars.IsActive, stars.LocalScale.X));

        RunUntil(() => Rival.ragdollController.ragdollState == RagdollController.RagdollState.BLEND_TO_ANIM);
        RunSeconds(0.1);
        Assert.Equal(full / 2, stars.LocalScale.X, tolerance: full / 10);
        RunSeconds(0.12);
        Assert.False(stars.IsActive);
    }

    [Fact]
    public void A_loose_block_goes_to_anyone_and_is_solid_no_more()
    {
        BootOn(1, Bridge);
        StartRace();
        RunFrames(5);
        // Clears the player's own blocks off the stage, so that the one knocked off is what the
        // player picks up later.
        FirstStage.RemoveColor(Player.color);
        Player.AddExtraBlocks(1, animate: false);
        var block = StackOf(Player)[^1];
        Player.SetKnockDown(Player.Object.Position);
        Assert.True(block.Object.GetBelow<Block>().physicsCollider.IsEnabled);
        RunUntil(() => !Player.ragdollController.Ragdolled);
        RunSeconds(1);

        Player.PlaceAt(block.Object.Position with { Y = 0 }, Quaternion.Identity);
        RunSeconds(0.3);

        Assert.Contains(block, StackOf(Player));
        Assert.Equal((Player.color, false), (block.Color, block.Object.GetBelow<Block>().physicsCollider.IsEnabled));
    }

    [Fact]
    public void A_blow_cannot_throw_the_player_back_through_a_door_that_has_shut_behind_it()
    {
        BootOn(1, Bridge, Bridge);
        var pilot = StartRace();
        this.RaceUntil(pilot, () => Player.currentStage == 1);
        pilot.LetGo();
        RunSeconds(0.3);
        Player.PlaceAt(FirstStage.Bridges[0].endPosition, Quaternion.Identity);

        // A figure's blow moves the player's hips more than a prop's (0.525 against 0.225), so a
        // figure is taken from the pool to deal it and then removed. The centre lies ahead, which
        // throws the player back towards the door.
        var rammer = LevelPool.instance.GetNonPlayer(null).Get<Character>();
        Player.SetKnockDown(rammer, Player.Object.Position + Vector3.Forward);
        rammer.Object.Destroy();
        RunUntil(() => !Player.ragdollController.Ragdolled);
        // Leaves time for the short wait after the ragdoll, during which the player cannot walk
        // yet and a push would be cut short.
        RunSeconds(0.6);
        Push(0, 1, seconds: 0.8);

        Assert.True(Player.Object.Position.Z > FirstStage.Bridges[0].ExitPosition.Z + 2);
    }

    [Fact]
    public void A_knock_down_ends_the_players_climb_and_the_ladder_serves_again()
    {
        BootOn(1, LongLadder);
        StartRace();
        StandBeforeBridge(blocks: 3);
        Push(0, 1, seconds: 1);
        Thumb.Lift();

        Player.SetKnockDown(Player.Object.Position + Vector3.Forward);
        Assert.False(Player.isClimbingLadder);
        RunSeconds(7);
        Assert.Equal("Idle", Player.activeCharacterModel.Animator.CurrentClip());

        // Fourteen blocks are enough to finish, provided that the broken climb has left the ladder
        // free.
        StandBeforeBridge(blocks: 14);
        Push(0, 1, seconds: 2);
        Assert.True(Player.won);
    }

    [Fact]
    public void A_rival_knocked_off_a_ladder_gets_up_runs_and_still_finishes()
    {
        BootOn(2, LongLadder);
        StartRace();
        var animator = Rival.activeCharacterModel.Animator;
        // Height and clip together put the rival in mid-climb, so the blow strikes it off the
        // ground.
        RunUntil(() => Rival.Object.Position.Y > 1.5f && animator.CurrentClip() == "Climb");

        Rival.SetKnockDown(Rival.Object.Position + Vector3.Forward);
        RunUntil(() => Rival.Object.Get<NavAgent>().IsLive);
        RunSeconds(0.3);

        Assert.Equal("Run", animator.CurrentClip());
        RunUntil(() => Rival.won, timeout: 60);
    }

    [Fact]
    public void A_rival_idles_without_blocks_to_fetch_and_runs_again_when_there_are_some()
    {
        BootOn(2, Bridge);
        // Copied before the recolouring, as the blocks could not be found by the rival's colour
        // afterwards.
        var blocks = FirstStage.GetColoredCollectibles(Rival.color).ToList();
        blocks.ForEach(block => block.SetColor(Color.Black));
        StartRace();
        RunSeconds(1);
        Assert.Equal("Idle", Rival.activeCharacterModel.Animator.CurrentClip());

        blocks.ForEach(block => block.SetColor(Rival.color));
        RunSeconds(0.3);
        Assert.Equal("Run", Rival.activeCharacterModel.Animator.CurrentClip());
    }
}
