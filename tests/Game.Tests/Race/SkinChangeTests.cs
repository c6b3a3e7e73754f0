namespace Steplings.Tests;

public sealed class SkinChangeTests : RaceHost
{
    [Fact]
    public void A_block_skins_model_and_material_reach_all_blocks_and_last_into_the_next_level()
    {
        BootOn(1, Bridge);
        var special = SkinsMaterialManager.instance.specialMaterials[0];
        var shared = SkinsMaterialManager.instance.GetMaterial(special.id, Player.color);
        AssertAll(block => Assert.DoesNotContain(shared, block.Materials));

        SkinsManager.instance.SetCurrentSkin(SkinPacks.BLOCK, special.id);
        AssertAll(block => Assert.Contains(shared, block.Materials));
        this.Load(new MapName(LevelManager.LevelType.COMMON, 1));
        AssertAll(block => Assert.Contains(shared, block.Materials));
    }

    /// <summary>A bevel is finer than the shadow map, so every look of a block throws the shadow of a plain box.</summary>
    [Fact]
    public void Every_block_throws_the_shadow_of_the_box_that_it_fills_whatever_its_skin()
    {
        BootOn(1, Bridge);
        AssertAll(AssertBoxShadow);
        foreach (var skin in SkinsMaterialManager.instance.specialMaterials.Take(2))
        {
            SkinsManager.instance.SetCurrentSkin(SkinPacks.BLOCK, skin.id);
            AssertAll(AssertBoxShadow);
        }

        static void AssertBoxShadow(MeshRenderer block)
        {
            var shadow = block.ShadowMesh!;
            Assert.InRange(shadow.Triangles.Length / 3, 12, block.Mesh!.Triangles.Length / 6);
            Assert.Equal(block.Mesh.Bounds.Size, shadow.Bounds.Size, Near.Vector(0.05f));
        }
    }

    private void AssertAll(Action<MeshRenderer> check) => Assert.All(
        FirstStage.GetColoredCollectibles(Player.color),
        block => check((MeshRenderer)block.Object.GetBelow<Block>().colorable.meshRenderer));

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
