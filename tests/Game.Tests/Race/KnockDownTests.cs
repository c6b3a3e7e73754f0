namespace Steplings.Tests;

public sealed class KnockDownTests : RaceHost
{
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

    [Fact]
    public void A_loose_block_goes_to_anyone_and_is_solid_no_more()
    {
        BootOn(1, Bridge);
        StartRace();
        RunFrames(5);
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

        var rammer = LevelPool.instance.GetNonPlayer(null).Get<Character>();
        Player.SetKnockDown(rammer, Player.Object.Position + Vector3.Forward);
        rammer.Object.Destroy();
        RunUntil(() => !Player.ragdollController.Ragdolled);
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
