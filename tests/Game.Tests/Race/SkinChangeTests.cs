/*
 * Changes skins in a running game and checks what blocks and figures look like afterwards, and
 * what they must keep. Skins are put on through SkinsManager, mostly by way of Wear, and the
 * results are read from the live renderers, models and stacks. AssertAll looks up the first
 * stage's blocks anew at each call, so it also serves after another level has been loaded.
 */
namespace Steplings.Tests;

public sealed class SkinChangeTests : RaceHost
{
    [Fact]
    public void A_block_skins_model_and_material_reach_all_blocks_and_last_into_the_next_level()
    {
        BootOn(1, Bridge);
        var special = SkinsMaterialManager.instance.specialMaterials[0];
        var shared = SkinsMaterialManager.instance.GetMaterial(special.id, Player.color);
        // Shows that the blocks lack the material at first; otherwise finding it later would prove
        // nothing.
        AssertAll(block => Assert.DoesNotContain(shared, block.Materials));

        SkinsManager.instance.SetCurrentSkin(SkinPacks.BLOCK, special.id);
        AssertAll(block => Assert.Contains(shared, block.Materials));
        // Loading brings in a new level, so the skin has to come from the stored choice and not
        // from blocks that were already changed.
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
            // Three indices make a triangle, so the shadow needs at least the 12 triangles of a
            // box and at most half as many as the block. A block mesh of 144 indices has 48
            // triangles and allows a shadow of 24.
            Assert.InRange(shadow.Triangles.Length / 3, 12, block.Mesh!.Triangles.Length / 6);
            Assert.Equal(block.Mesh.Bounds.Size, shadow.Bounds.Size, Near.Vector(0.05f));
        }
    }

    /// <summary>A shadow on a figure would come mostly from the stack on its back, in stripes that move at every step.</summary>
    [Fact]
    public void No_figure_takes_a_shadow_in_any_body_or_colour()
    {
        BootOn(2, Bridge);
        Wear(SkinPacks.CHARACTER, 4);
        Wear(SkinPacks.COLOR, 3);

        // Inactive renderers are included, so bodies that are not being worn are checked as well.
        var lit = Level.GetAllCharacters()
            .SelectMany(figure => figure.Object.Child("Model").FindAllBelow<Renderer>(includeInactive: true))
            .SelectMany(renderer => renderer.Materials.Where(material => material.Shader == Shader.Lit));
        Assert.All(lit, material => Assert.False(material.ReceivesShadows, material.Name));
    }

    /// <summary>A bonus level stacks by a spacing of its own, but the end of a preview puts the stack back by the block.</summary>
    [Fact]
    public void The_end_of_a_skin_preview_spaces_the_carried_blocks_by_the_block_on_a_bonus_level_too()
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.BONUS, 1));
        EventManager.Call<Events.Progression.Start>();
        Player.AddExtraBlocks(3, animate: true);
        RunSeconds(0.5);
        // If the bonus level's spacing matched the block's height, the check below could not tell
        // which of them was used.
        Assert.NotEqual(LevelGenerator.MeasureCollectibleHeight(), Level.CollectibleHeight, tolerance: 0.005f);

        EventManager.Call(new Events.Skins.SkinPreviewStart(SkinPacks.BLOCK));
        EventManager.Call(new Events.Skins.SkinPreviewEnd());

        float height = LevelGenerator.MeasureCollectibleHeight();
        var stack = StackOf(Player);
        // An empty stack would pass the check of all its blocks, so the count is asserted first.
        Assert.True(stack.Count >= 3);
        // A block's place follows from its sibling index: index 0 lies at the origin, and index 2
        // at a scale of 1 lies two block heights up.
        Assert.All(stack, block => Assert.Equal(
            Vector3.Up * (height * block.Object.SiblingIndex * block.Object.LocalScale.Y),
            block.Object.LocalPosition,
            Near.Vector()));
    }

    /// <summary>
    /// Covers the blocks in the player's colour on the first stage. The cast fails the test if a
    /// block is drawn by another kind of renderer.
    /// </summary>
    private void AssertAll(Action<MeshRenderer> check) => Assert.All(
        FirstStage.GetColoredCollectibles(Player.color),
        block => check((MeshRenderer)block.Object.GetBelow<Block>().colorable.meshRenderer));

    [Fact]
    public void Whoever_hears_of_a_new_colour_finds_the_player_still_in_the_old_one()
    {
        BootOn(2, Bridge);
        var old = Player.color;
        List<(Color Old, Color New, Color Worn)> heard = [];
        // Reads the player's colour while the event is being handled, which records what a
        // listener would find at that moment.
        EventManager.AddListener<Events.Game.PlayerColorChange>(
            this, change => heard.Add((change.oldColor, change.newColor, Player.color)));

        Wear(SkinPacks.COLOR, 3);

        // Exactly one event is expected for one change of colour.
        var (told, taken, worn) = Assert.Single(heard);
        Assert.True(told.Matches(old) && worn.Matches(old), $"{told} {worn} {old}");
        Assert.True(taken.Matches(Player.color) && !taken.Matches(old), $"{taken} {Player.color}");
    }

    [Fact]
    public void A_body_that_the_figure_lacks_leaves_it_in_the_one_it_wears()
    {
        BootOn(1, Bridge);
        Player.AddExtraBlocks(2, animate: false);
        var worn = Player.activeCharacterModel;

        // Switching the worn body off first would leave the figure with no body at all.
        Player.SetCharacterModel("no-such-body");

        Assert.Same(worn, Player.activeCharacterModel);
        Assert.True(worn.Object.IsActive);
        Assert.Equal(2, Player.GetCollectiblesCount());
    }

    [Fact]
    public void Another_body_keeps_the_stack_the_hat_and_the_colour()
    {
        BootOn(1, Bridge);
        Wear(SkinPacks.HAT, 1);
        Player.AddExtraBlocks(4, animate: false);

        // Two changes in a row, so the stack and the hat must survive being handed on more than
        // once.
        foreach (int body in (int[])[1, 0])
        {
            Wear(SkinPacks.CHARACTER, body);
            var model = Player.activeCharacterModel;
            Assert.Equal(SkinPacks.ModelIdOf(SkinPacks.Current(SkinPacks.CHARACTER)), model.ID);
            Assert.Equal(4, Player.GetCollectiblesCount());
            // Exactly one child means that the hat came along to the new head and was neither lost
            // nor doubled.
            Assert.Single(model.Animator.GetBone(HumanBone.Head).Child("Headgear").Children);
            Assert.Equal(Player.color, model.Object.GetBelow<SkinnedMeshRenderer>().Material.Color);
        }
    }
}
