/*
 * Checks how chosen skins appear: on the preview figure, on the player in a level, and in the
 * meshes, colours and materials behind them. Tests of the preview go through Open and Press, which
 * leave time for a change to settle; tests of the player or the packs start from Boot, and others
 * build meshes or a material manager without a game. The colour tests rely on the order of the
 * "color" pack, whose first six entries are the colours that rivals may wear.
 */
using Steplings.Content;

namespace Steplings.Tests;

public sealed class SkinLooksTests : SkinsHost
{
    [Fact]
    public void The_preview_figure_follows_each_change_and_turns_to_show_its_blocks()
    {
        Open("unlockall");
        // The character is changed last, so the hat and the colour chosen before it must carry
        // over to the new model.
        Press("hat/cap", "color-tab", "color/orange", "character-tab", "cat");

        var (model, orange) = (Preview.activeCharacterModel, SkinPacks.ColorOf(Skins.FindSkin("color", "orange")!));
        // Finding a single model also shows that the one worn before has left the preview.
        Assert.Equal("cat", Assert.Single(Preview.Object.FindAllBelow<CharacterModel>()).ID);
        Assert.Equal(orange, model.Object.Get<Renderer>("Skin").Material.Color);
        Assert.Equal(orange, HatOn(model).Get<Renderer>("Dyed").Material.Color);
        Assert.All(Preview.Object.FindAllBelow<Collectible>(), block => Assert.Equal(orange, block.Color));

        Press("block-tab");
        // The block tab turns the figure by 140 degrees, from 20 to 160; Press runs 0.8 s after
        // the tap, so the turn must be over by then.
        Assert.Equal(160, Preview.Object.EulerAngles.Y, 0.1f);
        Press("hat-tab");
        Assert.Equal(20, Preview.Object.EulerAngles.Y, 0.1f);
    }

    /// <summary>
    /// Turned away to show the blocks on its back, the figure that carries them must not hide behind them: its hat
    /// floated over a stack that covered the rest.
    /// </summary>
    [Fact]
    public void Shown_for_its_blocks_the_figure_keeps_its_head_and_shoulders_above_its_stack()
    {
        Open("unlockall");
        Press("hat/cap", "block-tab");
        RunSeconds(1);

        // Heights grow upwards from the bottom of the screen. For a figure 200 px tall whose top
        // is at 500, the top of the stack must stay below 400.
        var figure = OnScreen(HMath.GetBounds(Preview.activeCharacterModel.Object.Child("Skin")));
        var stack = OnScreen(HMath.GetBounds(Preview.Object.SelfAndDescendants().First(part => part.Name == "Stack")));
        Assert.True(
            figure.Max.Y - stack.Max.Y > 0.5f * figure.Height,
            $"the stack reaches {(figure.Max.Y - stack.Max.Y) / figure.Height:P0} of the way down from the top of the figure");
    }

    [Fact]
    public void On_a_change_the_player_puts_on_the_current_skin_of_the_pack_whatever_the_news_names()
    {
        Boot();
        LoadSecondLevel();
        (string Pack, string Worn, string Named)[] changes =
            [("hat", "cap", "angel"), ("color", "orange", "red"), ("character", "cat", "penguin")];
        foreach (var (pack, worn, named) in changes)
        {
            // The manager is given one skin and the event then names another, so a listener that
            // dressed the player from the event's skin would fail here.
            Skins.SetCurrentSkin(pack, worn);
            EventManager.Call(new Events.Skins.SkinChanged(pack, Skins.FindSkin(pack, named)!));
        }

        RunFrames(2);
        var model = Player.activeCharacterModel;
        Assert.Equal(
            (Skins.FindSkin("hat", "cap")!.prefab.Name, SkinPacks.ColorOf(Skins.FindSkin("color", "orange")!), "cat"),
            (HatOn(model).Name, Player.color, model.ID));
    }

    [Fact]
    public void The_preview_figure_wears_what_is_current_whatever_skin_the_change_names()
    {
        Open("unlockall");
        Press("hat/cap", "character-tab", "cat");
        var model = Preview.activeCharacterModel;

        EventManager.Call(new Events.Skins.SkinChanged("character", Pack("character").First(skin => skin.id != "cat")));
        EventManager.Call(new Events.Skins.SkinChanged("hat", Pack("hat").First(skin => skin.id != "cap")));
        RunFrames(2);

        Assert.Equal("cat", Preview.activeCharacterModel.ID);
        // The same instance must remain: an event that changes nothing current must not lead to a
        // rebuilt figure.
        Assert.Same(model, Preview.activeCharacterModel);
        Assert.StartsWith(SkinPacks.Current("hat").prefab.Name, HatOn(model).Name);
    }

    [Fact]
    public void Ears_are_tucked_away_only_while_a_hat_covers_them()
    {
        Open("unlockall");
        Press("hat/cap", "character-tab", "cat");
        var crest = Preview.activeCharacterModel.Animator.GetBone(HumanBone.Head).Child("Crest");
        // The cap squashes the crest to at most half its height; the angel hat leaves the head
        // open, so the full scale has to come back.
        Assert.InRange(crest.LocalScale.Y, 0, 0.5f);

        Skins.SetCurrentSkin("hat", "angel");
        RunFrames(2);
        Assert.Equal(Vector3.One, crest.LocalScale);
    }

    [Fact]
    public void A_worn_lightbulb_pulses_and_leaves_its_template_alone()
    {
        Boot();
        this.WaitUntilReady();
        Skins.SetCurrentSkin("hat", "lightbulb");
        var glass = HatOn(Player.activeCharacterModel).Get<Renderer>("Glass");

        // The glass is down to an alpha of 0.65 after 0.75 s and back at 1 after 1.5 s.
        RunSeconds(0.75);
        Assert.Equal(0.65f, glass.Material.Color.A, 0.01f);
        // The template must stay opaque, which holds only if the pulse changes a material that
        // belongs to the worn hat.
        Assert.Equal(1, SkinPacks.Current("hat").prefab.Get<Renderer>("Glass").Material.Color.A);
        RunSeconds(0.75);
        Assert.Equal(1, glass.Material.Color.A, 0.01f);
    }

    [Fact]
    public void Every_skin_is_fit_for_the_race()
    {
        Boot();
        Assert.Equal(
            [("hat", 27), ("character", 18), ("color", 18), ("block", 18)],
            Skins.skinPacks.Select(pack => (pack.id, pack.skins.Length)));
        // Prefabs must differ across the packs too, not just within one.
        Assert.Distinct(Skins.skinPacks.SelectMany(pack => pack.skins).Select(skin => skin.prefab));
        // The order counts as well as the contents: the character pack has to list its models as
        // Cast.All does.
        Assert.Equal(Cast.All.Select(body => body.Id), Pack("character").Select(SkinPacks.ModelIdOf));

        Assert.All(Pack("block"), block =>
        {
            Assert.Equal(BlockTemplates.Size.Y, HMath.GetBounds(block.prefab).Size.Y, 0.03f);
            // A mesh lists three indices for each triangle, hence the division; the limit of 250
            // is for the parts of a block together.
            int triangles = block.prefab.FindAllBelow<MeshRenderer>().Sum(part => part.Mesh!.Triangles.Length / 3);
            Assert.InRange(triangles, 1, 250);
        });
    }

    [Fact]
    public void A_figure_throws_the_shadow_of_its_body_and_costume_with_a_coarse_mesh_of_their_outline()
    {
        Assert.All(Cast.All, body =>
        {
            var detailed = Bounds.Of([.. body.SkinMesh.Positions, .. body.CostumeMesh.Positions]);
            // Despite the name this counts indices, three to a triangle. The shadow mesh is
            // measured in the same unit, so the ratio of one half holds: 6000 indices here allow
            // at most 3000 there.
            int triangles = body.SkinMesh.Triangles.Length + body.CostumeMesh.Triangles.Length;
            Assert.InRange(body.ShadowMesh.Triangles.Length, 1, triangles / 2);
            Assert.Equal(
                detailed.Size, Bounds.Of(body.ShadowMesh.Positions).Size, Near.Vector(BodyDesign.SHADOW_DETAIL));
            // Equal bind poses let the same bones move the shadow mesh in step with the body.
            Assert.Equal(body.SkinMesh.BindPoses, body.ShadowMesh.BindPoses);
        });

        Boot();
        var racer = LevelGenerator.instance.Player.Object.FindAllBelow<SkinnedMeshRenderer>().ToList();
        // The skin's shadow mesh covers the costume's outline too, so the costume casts nothing
        // itself. Distinct folds together renderers that agree in all three values.
        Assert.Equal(
            [("Skin", true, "Shadow"), ("Costume", false, null)],
            racer.Select(part => (part.Object.Name, part.CastsShadows, part.ShadowMesh?.Name)).Distinct());
    }

    [Fact]
    public void An_eyes_lens_is_the_front_half_of_its_ellipsoid_and_faces_out_of_the_head()
    {
        var whole = Solids.Ellipsoid(0.1f, 0.12f, 0.02f, 16).ToMesh("Whole");
        var lens = Face.Lens(0.1f, 0.12f, 0.02f, 16).ToMesh("Lens");

        Assert.Equal(whole.Bounds.Max, lens.Bounds.Max, Near.Vector(1e-4f));
        // The lens keeps the full width and height, but its back ends at the plane Z = 0, where
        // the ellipsoid would reach as far behind as in front.
        Assert.Equal(whole.Bounds.Min with { Z = 0 }, lens.Bounds.Min, Near.Vector(1e-4f));
        Assert.InRange(lens.Triangles.Length, whole.Triangles.Length / 3, whole.Triangles.Length / 2);
        // Normals on the rim lie in that plane with a Z of about 0, so a tiny negative value is
        // let through as rounding.
        Assert.All(lens.Normals, normal => Assert.True(normal.Z > -1e-4f, $"{normal} points into the head"));
    }

    [Fact]
    public void Every_colour_leaves_enough_for_the_rivals_of_the_fullest_map()
    {
        Boot();
        Color[] colors = [.. Pack("color").Select(SkinPacks.ColorOf)];
        // A player in one of the six colours rules out that colour itself. Exactly five left
        // therefore also means that the six are distinct from one another.
        Assert.All(colors[..6], color => Assert.Equal(5, RivalColors(color)));
        // The player takes one place in the race, so the fullest map needs one colour fewer than
        // its racers.
        Assert.All(colors, color => Assert.InRange(RivalColors(color), MapPlan.MOST_RACERS - 1, 6));

        int RivalColors(Color player) =>
            colors[..6].Count(color => CharacterColorManager.AreColorsDistinct(player, color));
    }

    [Fact]
    public void The_rivals_colours_lie_apart_round_the_wheel_of_hues()
    {
        Boot();
        var six = Pack("color")[..6].Select(skin => (skin.id, Color: SkinPacks.ColorOf(skin))).ToList();

        // Six colours spread evenly would lie 60 degrees apart; a pair at 20 reads as one colour in light and shade.
        // Hues apart are not enough where two are also as light and as vivid: in a bunch, in shade, those blur.
        List<string> close = [];
        foreach (var (one, first) in six)
        {
            // Skipping up to and past the first colour visits each pair once: 15 pairs for six
            // colours.
            foreach (var (other, second) in six.SkipWhile(each => each.id != one).Skip(1))
            {
                float apart = MathF.Abs(HueOf(first) - HueOf(second));
                // Hues wrap round: 350 and 10 differ by 340, but 360 - 340 puts them 20 degrees
                // apart, which is too close.
                if (MathF.Min(apart, 360 - apart) < 35)
                    close.Add($"{one} and {other} lie {MathF.Min(apart, 360 - apart):0} degrees apart");
                if (CharacterColorManager.ColorsDistance(first, second) is var distance and < 30)
                    close.Add($"{one} and {other} lie {distance:0.0} apart in colour");
            }
        }

        Assert.True(close is [], string.Join('\n', close));

        static float HueOf(Color color)
        {
            var lab = HColor.LABColor.FromColor(color);
            // Atan2 gives -180 to 180 degrees; adding 360 and taking the remainder turns -30 into
            // 330 and leaves 30 as it is.
            return (MathF.Atan2(lab.b, lab.a) * 180 / MathF.PI + 360) % 360;
        }
    }

    [Fact]
    public void A_racer_in_shade_never_passes_for_another_in_the_sun()
    {
        Boot();
        Color[] colors = [.. Pack("color").Select(SkinPacks.ColorOf)];
        var figure = LevelGenerator.instance.Player.Object.FindAllBelow<SkinnedMeshRenderer>()
            .First(part => part.Object.Name == "Skin").Material;
        var block = SkinsMaterialManager.instance.GetMaterial("", colors[0]);
        var step = Scene.FindObject("Level")!.FindAllBelow<CraftPiece>(includeInactive: true)[0].Object
            .GetBelow<Renderer>(includeInactive: true).Material;
        var ambient = Atmosphere.Current.AmbientColor;
        // The mean of the channels gives a neutral light to blend from, so that ShadeTint changes
        // the hue of the shade and not its mean.
        float grey = (ambient.R + ambient.G + ambient.B) / 3;

        // Whatever the player wears, against each rival colour that it races with, and the rivals among themselves.
        List<string> close = [];
        foreach (var (part, material) in new[] { ("figure", figure), ("block", block), ("step", step) })
        {
            // With an ambient light of (0.3, 0.4, 0.5) the grey is 0.4, and a ShadeTint of 0.5
            // gives a shade of (0.35, 0.4, 0.45).
            var shade = Color.Lerp(new Color(grey, grey, grey), ambient, material.ShadeTint);
            foreach (var one in colors)
            {
                // Rivals too like the player's colour are left out, since the colour test keeps
                // them from racing together.
                foreach (var rival in colors[..6].Where(rival => CharacterColorManager.AreColorsDistinct(one, rival)))
                {
                    // Either racer may be the one in shade, and the distance differs between the
                    // two cases.
                    foreach (var (lit, shaded) in new[] { (one, rival), (rival, one) })
                    {
                        if (CharacterColorManager.ColorsDistance(lit, shaded * shade) is var distance and < 10)
                            close.Add($"a {part} of {shaded} in shade lies {distance:0.0} from {lit} in the sun");
                    }
                }
            }
        }

        // Two of the first six colours meet twice, once from each side, so the same line can be
        // collected twice.
        Assert.True(close is [], string.Join('\n', close.Distinct()));
    }

    [Fact]
    public void Blocks_share_one_material_for_each_special_skin_and_colour()
    {
        Boot();
        var (manager, red) = (SkinsMaterialManager.instance, new Color(1, 0, 0));
        // An unknown id and "studs" both fall back to the default material, so they share one copy
        // for a colour.
        Assert.Same(manager.GetMaterial("studs", red), manager.GetMaterial("no-such-skin", red));
        // Colours are told apart exactly: even a green of 0.0000001 asks for a material of its
        // own.
        Assert.NotSame(manager.GetMaterial("studs", red), manager.GetMaterial("studs", red with { G = 1e-7f }));
        Assert.NotEqual(manager.GetMaterial("studs", red).Gloss, manager.GetMaterial("ingot", red).Gloss);
    }

    [Fact]
    public void Special_skins_that_share_a_material_still_get_copies_of_their_own()
    {
        var shared = new Material();
        // The default and both special skins start from one material, so copies kept by source
        // material and colour alone would be mixed up.
        var manager = new SkinsMaterialManager
        {
            defaultMaterial = shared,
            specialMaterials = [new("gold", shared), new("silver", shared)],
        };
        var red = new Color(1, 0, 0);

        Material[] tinted = [.. new[] { "gold", "silver", "" }.Select(id => manager.GetMaterial(id, red))];

        Assert.Equal(3, tinted.Distinct().Count());
        Assert.Same(tinted[2], manager.GetMaterial("no-such-skin", red));
        Assert.All(tinted, material => Assert.Equal(red, material.Color));
    }

    /// <summary>
    /// The pack must exist: an unknown id gives null and fails on the access to its skins.
    /// </summary>
    private static UnlockableSkin[] Pack(string id) => Skins.GetSkinPack(id)!.skins;

    /// <summary>The screen's heights that a box spans, from the bottom.</summary>
    private static Area OnScreen(Bounds box)
    {
        // The three bits of the number choose the low or high end on X, Y and Z: corner 5, binary
        // 101, takes Max.X, Min.Y and Max.Z. Any of the eight may end up outermost once projected.
        var points = Enumerable.Range(0, 8).Select(corner => Camera.Main!.WorldToScreen(new Vector3(
            (corner & 1) == 0 ? box.Min.X : box.Max.X,
            (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
            (corner & 4) == 0 ? box.Min.Z : box.Max.Z)).XY).ToList();
        return Area.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
