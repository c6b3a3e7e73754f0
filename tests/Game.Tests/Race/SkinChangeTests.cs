namespace Steplings.Tests;

public sealed class SkinChangeTests : RaceHost
{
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
