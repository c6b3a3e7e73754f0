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
        int share = FirstStage.collectiblesParent.FindAllBelow<Collectible>().Count / racers;
        Assert.All(figures, figure => Assert.Equal(share, FirstStage.GetColoredCollectibles(figure.color).Count));
    }

    [Fact]
    public void After_the_player_takes_a_rivals_colour_laid_blocks_come_back_in_the_new_one()
    {
        BootOn(2, """{ "size": [18, 18], "steps": 30, "bridges": [-4, 4] }""");
        var (blue, taken) = (Player.color, Rival.color);
        var (mine, theirs) = (BlocksOf(blue), BlocksOf(taken));

        var skins = SkinsManager.instance.GetSkinPack(SkinPacks.COLOR)!.skins;
        Wear(SkinPacks.COLOR, Array.FindIndex(skins, skin => SkinPacks.ColorOf(skin) == taken));
        Assert.Equal((taken, blue), (Player.color, Rival.color));
        Assert.Equal(theirs, BlocksOf(blue));

        var pilot = StartRace();
        this.RaceUntil(pilot, () => FirstStage.Bridges.Any(bridge => bridge.GetColorCraftPiecesCount(taken) > 3));
        pilot.LetGo();
        RunSeconds(0.4);
        Assert.All(mine, block => Assert.Equal(taken, block.Color));

        static List<Collectible> BlocksOf(Color color) => [.. FirstStage.GetColoredCollectibles(color)];
    }

    [Fact]
    public void Extra_blocks_given_in_mid_race_pop_in_on_top_and_are_gone_once_laid()
    {
        BootOn(1, Bridge, Bridge);
        StartRace();
        StandBeforeBridge(blocks: 2);

        Player.AddExtraBlocks(3, animate: true);
        RunSeconds(0.3);

        var stack = StackOf(Player);
        Assert.All(stack.Index(), entry =>
        {
            Assert.Equal(Level.CollectibleHeight * entry.Index, entry.Item.Object.LocalPosition.Y, tolerance: 0.001);
            Assert.Equal(Vector3.One, entry.Item.Object.LocalScale);
            Assert.All(entry.Item.Object.FindAllBelow<Collider>(), collider => Assert.False(collider.IsEnabled));
        });
        Push(0, 1, seconds: 1.5);
        Assert.All(stack, block => Assert.False(block.Object.IsActive));
    }

    [Fact]
    public void A_block_skins_model_and_material_reach_all_blocks_and_last_into_the_next_level()
    {
        BootOn(1, Bridge);
        var special = SkinsMaterialManager.instance.specialMaterials[0];
        var shared = SkinsMaterialManager.instance.GetMaterial(special.id, Player.color);

        SkinsManager.instance.SetCurrentSkin(SkinPacks.BLOCK, special.id);
        AssertAllWearIt();
        this.Load(new MapName(LevelManager.LevelType.COMMON, 1));
        AssertAllWearIt();

        void AssertAllWearIt() => Assert.All(
            FirstStage.GetColoredCollectibles(Player.color),
            block => Assert.Contains(shared, block.Object.GetBelow<Block>().colorable.meshRenderer.Materials));
    }

    [Fact]
    public void Another_body_keeps_the_stack_the_hat_and_the_colour()
    {
        BootOn(1, Bridge);
        Wear(SkinPacks.HAT, 1);
        Player.AddExtraBlocks(4, animate: false);

        foreach (int body in (int[])[1, 0])
        {
            Wear(SkinPacks.CHARACTER, body);
            var model = Player.activeCharacterModel;
            Assert.Equal(SkinPacks.ModelIdOf(SkinPacks.Current(SkinPacks.CHARACTER)), model.ID);
            Assert.Equal(4, Player.GetCollectiblesCount());
            Assert.Single(model.Animator.GetBone(HumanBone.Head).Child("Headgear").Children);
            Assert.Equal(Player.color, model.Object.GetBelow<SkinnedMeshRenderer>().Material.Color);
        }
    }
}
