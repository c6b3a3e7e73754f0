/*
 * Checks how long things take in the race by letting game time run in small slices and reading
 * figures, blocks and animators between them. A test boots a track with BootOn, which takes the
 * number of figures and one description per stage, then drives the figures by direct calls such as
 * ChangeStage, SetState or Rank instead of steering them. RunSeconds and RunFrames move the clock
 * on, so an assertion before such a call sees what the driving call did at once, and one after it
 * sees what the wait has brought.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

/// <summary>The waits of the race, in game time, and what follows a finish.</summary>
public sealed class StageTimingTests : RaceHost
{
    [Fact]
    public void A_laid_block_shrinks_for_a_twentieth_and_pops_back_in_its_place_and_first_colour_by_three_tenths()
    {
        // A frame of 5 ms puts the readings at 0.04 s and 0.06 s on either side of the twentieth
        // of a second. The rate is set before booting.
        FramesPerSecond = 200;
        BootOn(1, Bridge, Bridge);
        StartRace();
        var block = FirstStage.GetColoredCollectibles(Player.color)[0];
        var (place, colour) = (block.InitialPosition, block.Color);
        Player.Collect(block);
        RunSeconds(0.3);
        // Painted over while it is carried, so that the colour compared at the end matches only if
        // laying the block has restored it.
        block.SetColor(Color.Black);

        Player.Craft(FirstStage.Bridges[0].Pieces[0]);
        RunSeconds(0.04);
        Assert.NotSame(FirstStage.collectiblesParent, block.Object.Parent);
        RunSeconds(0.02);
        Assert.Equal(place, block.Object.Position);
        Assert.True(block.CanBeCollected(colour));
        // Brings the time since the block was laid to 0.04 + 0.02 + 0.24 = 0.3 s.
        RunSeconds(0.24);

        Assert.Equal(Vector3.One, block.Object.LocalScale, Near.Vector(0.001f));
        Assert.Equal(colour, block.Color);
        Assert.Same(FirstStage.collectiblesParent, block.Object.Parent);
    }

    [Fact]
    public void The_blocks_of_a_colour_that_leaves_shrink_away_in_a_quarter_of_a_second_of_game_time()
    {
        BootOn(2, Bridge);
        var blocks = FirstStage.GetColoredCollectibles(Rival.color);
        // At half pace, 0.45 s of running is 0.225 s of game time, just short of the quarter, and
        // 0.55 s is 0.275 s, just past it.
        Time.Scale = 0.5f;

        FirstStage.RemoveColor(Rival.color);
        RunSeconds(0.45);
        Assert.All(blocks, block => Assert.True(block.Object.IsActiveSelf));
        RunSeconds(0.1);

        Assert.All(blocks, block => Assert.False(block.Object.IsActiveSelf));
        Assert.Empty(FirstStage.GetColoredCollectibles(Rival.color));
    }

    [Fact]
    public void A_rival_that_finishes_fails_a_player_who_is_a_third_of_the_way_and_after_a_fail_only_brings_confetti()
    {
        BootOn(3, TwoBridges, Bridge, Bridge);
        var fails = Record<Fail>();
        StartRace();
        // Stage index 1 of three stages is a third of the way, which the Fail reports as 33.
        Player.ChangeStage(1, showNextStageColor: true);

        // Index 3 lies past the last of the three stages, so this counts as a finish.
        Rival.ChangeStage(3, showNextStageColor: false);
        RunFrames();
        Assert.Equivalent(new[] { new Fail(33, false) }, fails, strict: true);

        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        Assert.All(podium.confettiParticles, confetti => Assert.False(confetti.Object.IsActive));
        Level.NonPlayers[1].ChangeStage(3, showNextStageColor: false);
        RunFrames();
        Assert.Single(fails);
        Assert.All(podium.confettiParticles, confetti => Assert.True(confetti.Object.IsActive));
    }

    [Theory]
    [InlineData(Character.State.IDLE, false, Character.State.FALLING, null)]
    [InlineData(Character.State.RUNNING, true, Character.State.RUNNING, "run")]
    [InlineData(Character.State.IDLE, true, Character.State.IDLE, "reset")]
    public void Only_a_forced_change_leaves_falling(
        Character.State next, bool force, Character.State expected, string? trigger)
    {
        BootOn(1, Bridge);
        var animator = Player.activeCharacterModel.Animator;
        Player.SetState(Character.State.FALLING);
        // Cleared first, so that a trigger found set afterwards comes from the change under test.
        animator.SetBool("run", false);
        animator.SetBool("reset", false);
        animator.SetBool("isRunning", true);

        Player.SetState(next, force);

        Assert.Equal(expected, Player.currentState);
        Assert.Equal((trigger == "run", trigger == "reset"), (animator.GetBool("run"), animator.GetBool("reset")));
        // An ignored change leaves the true that was set above and a forced RUNNING keeps it; the
        // forced IDLE clears it.
        Assert.Equal(next == Character.State.RUNNING || !force, animator.GetBool("isRunning"));
        // Forced, because in the first row the figure is still falling, where an unforced change
        // is ignored.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Player.SetState((Character.State)9, force: true));
        Assert.Equal("nextState", error.ParamName);
    }

    [Fact]
    public void The_figures_parameter_names_are_the_ones_that_their_animators_are_driven_by()
    {
        BootOn(1, Bridge);
        var animator = Player.activeCharacterModel.Animator;
        // Literals pin the names: the animator looks its parameters up by string, so a changed
        // constant would still compile.
        Assert.Equal(
            ("run", "reset", "fall", "isClimbing", "isRunning", "slide", "isJumping", "climbSpeed"),
            (Character.RunAnimationTrigger, Character.ResetAnimationTrigger, Character.FallAnimationTrigger,
                Character.IsClimbingAnimationBool, Character.IsRunningAnimationBool, PlayerCharacter.SlideAnimationTrigger,
                PlayerCharacter.IsJumpingAnimationTrigger, PlayerCharacter.ClimbSpeedAnimationFloat));
        Assert.Equal(["celebrate1"], Character.CelebrateAnimationTriggers);

        Player.SetState(Character.State.FALLING);
        Assert.True(animator.GetBool(Character.FallAnimationTrigger));
        Player.SetState(Character.State.RUNNING, force: true);
        Assert.True(animator.GetBool(Character.RunAnimationTrigger));
        Assert.True(animator.GetBool(Character.IsRunningAnimationBool));
        Player.SlideStarted();
        Assert.True(animator.GetBool(PlayerCharacter.SlideAnimationTrigger));
        Player.Rank(1, FirstStage.Object.Position);
        Assert.True(animator.GetBool(Character.CelebrateAnimationTriggers[0]));
    }

    [Fact]
    public void A_knocked_out_figure_ranked_first_gets_up_on_the_spot_facing_back_and_celebrates()
    {
        BootOn(2, Bridge);
        StartRace();
        Player.SetKnockDown(Player.Object.Position + Vector3.Forward);
        RunSeconds(0.3);
        Assert.True(Player.ragdollController.Ragdolled);
        var target = FirstStage.Object.Position + new Vector3(3, 0, 2);

        Player.Rank(1, target);
        // Read before a frame runs: the call itself sets the trigger, while getting up and
        // reaching the clip are checked after a wait.
        Assert.True(Player.activeCharacterModel.Animator.GetBool("celebrate1"));
        RunSeconds(0.3);

        Assert.False(Player.ragdollController.Ragdolled);
        Assert.Equal(target, Player.Object.Position, Near.Vector(0.01f));
        Assert.Equal(180, Player.Object.EulerAngles.Y, tolerance: 0.01);
        Assert.Equal("Celebrate", Player.activeCharacterModel.Animator.CurrentClip());
    }
}
