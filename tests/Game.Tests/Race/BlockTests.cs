/*
 * Follows blocks through their whole life: dealt out by colour, shown, picked up, stacked, laid on
 * a bridge and returned or put away. A block's colour and its carried flag decide who may take it,
 * and a figure's colour links it to its share on the stage. The tests boot small maps, then either
 * drive the figures or call Collect, Craft, ShowColor and the like directly to reach a precise
 * moment. The waits between steps matter, since blocks move and change size over time; some tests
 * let an animation finish and others cut into it.
 */
namespace Steplings.Tests;

public sealed class BlockTests : RaceHost
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Every_figure_has_a_colour_of_its_own_and_an_equal_share_of_the_blocks(int racers)
    {
        BootOn(racers, """{ "size": [26, 20], "steps": 6, "bridges": [0] }""");
        var figures = Level.GetAllCharacters();

        Assert.Equal(racers, figures.DistinctBy(figure => figure.color).Count());
        Assert.All(figures, figure => Assert.Equal(
            figure.color, figure.activeCharacterModel.Object.GetBelow<SkinnedMeshRenderer>().Material.Color));
        // Whole-number division drops any remainder, which belongs to no figure.
        int share = FirstStage.collectiblesParent.FindAllBelow<Collectible>().Count / racers;
        Assert.All(figures, figure => Assert.Equal(share, FirstStage.GetColoredCollectibles(figure.color).Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Rivals_draw_from_the_first_six_colour_skins_without_the_players_and_each_draw_takes_its_look_alikes(
        int worn)
    {
        BootOn(1, Bridge);
        Wear("color", worn);
        var colors = CharacterColorManager.instance;
        // Run again after the change of skin, so that the draw starts from the colour now worn.
        colors.OnInit();
        var player = colors.GetPlayerSkinColor();
        // The expected pool is built independently of the manager: the first six colour skins,
        // less those too like the player's.
        List<Color> pool = [.. Enumerable.Range(0, 6)
            .Select(index => SkinPacks.ColorOf(SkinsManager.instance.GetSkin("color", index)))
            .Where(color => CharacterColorManager.AreColorsDistinct(player, color))];

        List<Color> drawn = [];
        while (pool.Count > 0)
        {
            var color = colors.GetRandomColor();
            Assert.Contains(color, pool);
            // A colour is not distinct from itself, so each draw removes at least one entry and
            // the loop ends.
            pool.RemoveAll(other => !CharacterColorManager.AreColorsDistinct(color, other));
            drawn.Add(color);
        }

        Assert.DoesNotContain(player, drawn);
        // The one match allowed is the colour itself; a second would mean that two rivals look
        // alike.
        Assert.All(drawn, color => Assert.Single(drawn, other => !CharacterColorManager.AreColorsDistinct(color, other)));
    }

    [Theory]
    [InlineData(4, """{ "size": [18, 18], "steps": 6, "bridges": [0] }""")]
    [InlineData(3, """{ "size": [20, 18], "steps": 6, "bridges": [0] }""")]
    public void Blocks_left_over_from_an_even_share_are_the_last_made_and_never_show(int racers, string stage)
    {
        BootOn(racers, stage);
        List<Collectible> blocks = [.. FirstStage.collectiblesParent.FindAllBelow<Collectible>().Where(block => block.Object.IsActive)];
        // With 50 blocks and 4 racers, for example, the share is 12, so 48 show and the last 2
        // stay hidden.
        int share = blocks.Count / racers, shown = share * racers;
        // Guards the test itself: a map that divided evenly would leave nothing over to check.
        Assert.NotEqual(blocks.Count, shown);
        RunSeconds(0.5);

        Assert.All(blocks.Take(shown), block => Assert.NotEqual(Vector3.Zero, block.Object.LocalScale));
        Assert.All(blocks.Skip(shown), block => Assert.Equal(Vector3.Zero, block.Object.LocalScale));
        Assert.All(Level.GetAllCharacters(), figure => Assert.Equal(share, blocks.Take(shown).Count(block => block.Color == figure.color)));
    }

    [Fact]
    public void A_later_stage_shows_nothing_until_a_figure_arrives_and_then_one_more_share_for_each_arrival()
    {
        BootOn(3, Bridge, Bridge);
        var next = Level.LevelStages[1];
        var blocks = next.collectiblesParent.FindAllBelow<Collectible>();
        int share = blocks.Count / 3;
        RunSeconds(0.5);
        Assert.All(blocks, block => Assert.Equal(Vector3.Zero, block.Object.LocalScale));

        // Called directly in place of sending a figure up the bridge, so each arrival can be
        // checked alone.
        next.ShowColor(Rival.color);
        RunSeconds(0.5);
        Assert.Equal((share, blocks.Count - share), (Shown(Rival.color), Hidden()));

        // The second to arrive gets a share of its own; the first keeps its blocks.
        next.ShowColor(Player.color);
        RunSeconds(0.5);
        Assert.Equal((share, share, blocks.Count - 2 * share), (Shown(Rival.color), Shown(Player.color), Hidden()));

        // A block in mid-growth may count as neither shown nor hidden, which is why each check
        // comes after half a second.
        int Shown(Color color) => blocks.Count(block => block.Color.Matches(color) && block.Object.LocalScale.X > 0.5f);

        int Hidden() => blocks.Count(block => block.Object.LocalScale == Vector3.Zero);
    }

    [Fact]
    public void Only_the_player_hears_a_pick_up_at_a_pitch_of_its_own_and_feels_it()
    {
        BootOn(2, Bridge);
        StartRace();
        // Both lists keep growing, so the counts taken here mark where the new sounds and buzzes
        // begin.
        var (voices, buzzes) = (Audio.Voices.Count, Haptics.Played.Count);

        Player.Collect(FirstStage.GetColoredCollectibles(Player.color)[0]);
        Assert.Single(Audio.Voices.Skip(voices), voice => voice.Clip.Name == "collect");
        Assert.Equal(buzzes + 1, Haptics.Played.Count);
        foreach (var block in FirstStage.GetColoredCollectibles(Player.color).Take(7))
        {
            RunSeconds(0.1);
            Player.Collect(block);
        }

        var pitches = Audio.Voices.Skip(voices).Select(voice => voice.Settings.Pitch).ToList();
        Assert.Equal(8, pitches.Count);
        Assert.All(pitches, pitch => Assert.InRange(pitch, 0.8f, 1.2f));
        // Eight equal pitches would pass the range check above, so at least two must differ.
        Assert.True(pitches.Distinct().Count() > 1);

        (voices, buzzes) = (Audio.Voices.Count, Haptics.Played.Count);
        int carried = Rival.GetCollectiblesCount();
        Rival.Collect(FirstStage.GetColoredCollectibles(Rival.color)[0]);
        // The rival's stack grows by one while both lists keep their length.
        Assert.Equal((carried + 1, voices, buzzes), (Rival.GetCollectiblesCount(), Audio.Voices.Count, Haptics.Played.Count));
    }

    [Fact]
    public void A_block_taken_while_it_shrinks_or_pops_back_is_whole_at_once_and_stays_taken()
    {
        BootOn(1, Bridge);
        StartRace();
        var block = FirstStage.GetColoredCollectibles(Player.color)[0];
        var whole = block.Object.LocalScale;

        // The two delays catch the block at different points of its return. The second round
        // starts from the taken state that the first one left.
        foreach (double delay in (double[])[0.02, 0.15])
        {
            block.SetCollected(Player.color);
            block.Restore(FirstStage);
            RunSeconds(delay);
            block.SetCollected(Player.color);

            Assert.Equal((true, false, whole), (block.Collected, block.Object.GetBelow<Block>().trigger.IsEnabled, block.Object.LocalScale));
            // An animation that outlived the second taking would show here by changing the size or
            // switching the trigger back on.
            RunSeconds(0.5);
            Assert.Equal((true, false, whole), (block.Collected, block.Object.GetBelow<Block>().trigger.IsEnabled, block.Object.LocalScale));
        }
    }

    /// <summary>
    /// No method for taking or dropping is called: the answer must follow directly from the two
    /// properties as they stand.
    /// </summary>
    [Fact]
    public void Whoever_writes_a_blocks_colour_or_carried_flag_decides_who_may_take_it()
    {
        BootOn(2, Bridge);
        var block = FirstStage.GetColoredCollectibles(Player.color)[0];

        block.Color = Rival.color;
        Assert.Equal((false, true), (block.CanBeCollected(Player.color), block.CanBeCollected(Rival.color)));
        block.Collected = true;
        Assert.False(block.CanBeCollected(Rival.color));
        block.Collected = false;
        Assert.True(block.CanBeCollected(Rival.color));
    }

    [Fact]
    public void A_block_laid_while_it_still_flies_to_the_stack_goes_straight_back_to_its_place()
    {
        BootOn(1, Bridge);
        StartRace();
        var bridge = FirstStage.Bridges[0];
        var block = FirstStage.GetColoredCollectibles(Player.color)[0];

        Player.Collect(block);
        // Two frames are far less than the fifth of a second a block needs to settle, so it is
        // still in flight when laid.
        RunFrames(2);
        Player.Craft(bridge.Pieces[0]);
        RunSeconds(0.6);

        Assert.Equal((false, true, block.InitialPosition), (block.Collected, block.Object.IsActive, block.Object.Position));
        Assert.Same(FirstStage.collectiblesParent, block.Object.Parent);
    }

    [Fact]
    public void After_the_player_takes_a_rivals_colour_laid_blocks_come_back_in_the_new_one()
    {
        BootOn(2, """{ "size": [18, 18], "steps": 30, "bridges": [-4, 4] }""");
        var (blue, taken) = (Player.color, Rival.color);
        // These lists hold the blocks themselves, so they can still be followed after their
        // colours have been exchanged.
        var (mine, theirs) = (BlocksOf(blue), BlocksOf(taken));

        var skins = SkinsManager.instance.GetSkinPack(SkinPacks.COLOR)!.skins;
        Wear(SkinPacks.COLOR, Array.FindIndex(skins, skin => SkinPacks.ColorOf(skin) == taken));
        Assert.Equal((taken, blue), (Player.color, Rival.color));
        // The rival now wears blue, and the blocks that were his have changed with him.
        Assert.Equal(theirs, BlocksOf(blue));

        var pilot = StartRace();
        // More than three laid pieces mean that several of the player's blocks have been used and
        // have had reason to return.
        this.RaceUntil(pilot, () => FirstStage.Bridges.Any(bridge => bridge.GetColorCraftPiecesCount(taken) > 3));
        pilot.LetGo();
        RunSeconds(0.4);
        Assert.All(mine, block => Assert.Equal(taken, block.Color));

        static List<Collectible> BlocksOf(Color color) => [.. FirstStage.GetColoredCollectibles(color)];
    }

    [Fact]
    public void A_swap_of_the_players_colour_with_a_rivals_leaves_a_third_figures_blocks_alone()
    {
        BootOn(3, Bridge);
        var (old, taken, third) = (Player.color, Rival.color, Level.NonPlayers[1].color);
        // Taken before the event; afterwards the first two entries must have changed places and
        // the third must be the same.
        var blocks = (Of(old), Of(taken), Of(third));

        EventManager.Call(new Events.Game.PlayerColorChange(old, taken));

        Assert.Equal(blocks, (Of(taken), Of(old), Of(third)));

        // Joined into text, the positions compare by content; lists inside a tuple would compare
        // by reference.
        static string Of(Color color) => string.Join(',', FirstStage.GetColoredCollectibles(color).Select(block => block.InitialPosition));
    }

    [Fact]
    public void A_loose_block_that_falls_out_of_the_world_is_put_away_and_a_carried_one_never()
    {
        BootOn(1, Bridge);
        StartRace();
        var block = FirstStage.GetColoredCollectibles(Player.color)[0];
        block.SetCollected(Player.color);
        // A carried block is put at the same depth as the loose one below, so the flag is all that
        // sets them apart.
        block.Object.Position = Vector3.Down * 20;
        RunFrames(2);
        Assert.True(block.Object.IsActiveSelf);

        block.SetFallen();
        var model = block.Object.GetBelow<Block>();
        // Once fallen, a block can be touched and has a body again, and its gray opens it to every
        // colour, as the check with white shows.
        Assert.Equal((true, true, CharacterColorManager.GRAY), (model.trigger.IsEnabled, model.physicsCollider.IsEnabled, block.Color));
        Assert.True(block.CanBeCollected(Color.White));
        block.Object.Position = Vector3.Down * 20;
        RunFrames(2);
        Assert.False(block.Object.IsActiveSelf);
    }

    [Fact]
    public void A_picked_up_block_settles_on_the_stack_in_a_fifth_of_a_second_and_splashes_in_the_figures_colour()
    {
        BootOn(1, Bridge);
        StartRace().LetGo();
        var block = FirstStage.GetColoredCollectibles(Player.color)[0];
        Player.PlaceAt(block.Object.Position, Quaternion.Identity);
        RunUntil(() => block.Object.Parent == Player.activeCharacterModel.CollectiblesParent);
        // The place follows from the order on the stack: the third block, at index 2, rests two
        // block heights up.
        var place = Vector3.Up * (Level.CollectibleHeight * block.Object.SiblingIndex * block.Object.LocalScale.Y);

        RunSeconds(0.15);
        Assert.NotEqual(place, block.Object.LocalPosition);
        Assert.Equal(0, Player.splashParticle.Particles.Length);
        // The two waits add up to 0.22 seconds and so enclose the 0.2 that the flight takes.
        RunSeconds(0.07);
        Assert.Equal(place, block.Object.LocalPosition, Near.Vector());
        // Each block brings 11 particles. The count is used because the player may have touched
        // more than one block where he was put.
        Assert.Equal(11 * Player.GetCollectiblesCount(), Player.splashParticle.Particles.Length);
        Assert.Equal(Player.color, Player.splashParticle.StartColor);
    }

    [Fact]
    public void Extra_blocks_given_in_mid_race_pop_in_on_top_and_are_gone_once_laid()
    {
        BootOn(1, Bridge, Bridge);
        StartRace();
        StandBeforeBridge(blocks: 2);

        Player.AddExtraBlocks(3, animate: true);
        RunSeconds(0.3);

        // Holds the extra blocks together with those carried before, so the heights must run on
        // without a gap.
        var stack = StackOf(Player);
        Assert.All(stack.Index(), entry =>
        {
            Assert.Equal(Level.CollectibleHeight * entry.Index, entry.Item.Object.LocalPosition.Y, tolerance: 0.001);
            Assert.Equal(Vector3.One, entry.Item.Object.LocalScale);
            // Colliders left on would let carried blocks touch things on the way.
            Assert.All(entry.Item.Object.FindAllBelow<Collider>(), collider => Assert.False(collider.IsEnabled));
        });
        Push(0, 1, seconds: 1.5);
        Assert.All(stack, block => Assert.False(block.Object.IsActive));
    }

    [Fact]
    public void A_laid_extra_block_is_put_away_two_hundred_units_above_the_stage()
    {
        BootOn(1, Bridge, Bridge);
        StartRace();
        StandBeforeBridge(blocks: 1);
        // Picked out before the push, since it has left the stack by the time it is checked.
        var block = StackOf(Player)[0];

        Push(0, 1, seconds: 0.5);

        Assert.False(block.Object.IsActiveSelf);
        Assert.Same(FirstStage.Object, block.Object.Parent);
        // The range leaves 4 units for the height at which the block was laid.
        Assert.InRange(block.Object.Position.Y - FirstStage.Object.Position.Y, 200, 204);
    }

    [Fact]
    public void Taking_a_block_laying_it_and_fading_its_trail_allocate_little_more_than_the_tweens_that_move_it()
    {
        // A rival takes and lays in silence, so that a sound's bookkeeping is no part of the figures.
        BootOn(2, """{ "size": [18, 18], "steps": 14, "bridges": [0] }""");
        var blocks = FirstStage.GetColoredCollectibles(Rival.color);
        var steps = FirstStage.Bridges[0].Pieces;
        RunSeconds(0.5);

        // The first round pays for what a process pays for once.
        List<(long Take, long Lay, long Fade)> rounds = [];
        for (int round = 0; round < 3; round++)
        {
            // This counter only grows and covers this thread alone, so a collection in between
            // cannot lower a difference.
            long start = GC.GetAllocatedBytesForCurrentThread();
            Rival.Collect(blocks[round]);
            long taken = GC.GetAllocatedBytesForCurrentThread();
            RunSeconds(0.5);
            // Read anew after the wait, so that what the frames in between allocate is not charged
            // to the laying.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Rival.Craft(steps[round]);
            long laid = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(steps[round].Active);

            // The trail's fade begins once its wait is over.
            using var trail = blocks[round].ShowTrail(0);
            // The first step enters the wait of zero seconds, and the second, which is measured,
            // starts the fade.
            trail.MoveNext();
            long waited = GC.GetAllocatedBytesForCurrentThread();
            trail.MoveNext();
            rounds.Add((taken - start, laid - before, GC.GetAllocatedBytesForCurrentThread() - waited));
            // Lets the movements of this round end before the next is measured.
            RunSeconds(0.8);
        }

        // A closure in the path, or a callback made anew for each tween, costs a hundred bytes or more.
        Assert.All(rounds.Skip(1), round => Assert.True(round is { Take: <= 640, Lay: <= 320, Fade: <= 200 }, $"{round}"));
    }
}
