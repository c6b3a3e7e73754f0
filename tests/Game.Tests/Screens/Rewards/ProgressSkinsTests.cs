namespace Steplings.Tests;

public sealed class ProgressSkinsTests : RewardHost
{
    private static UnlockableSkin[] Gifts => SkinsManager.instance.GetSkinPack("hat")!.skins[18..];

    [Fact]
    public void The_gifts_take_turns_every_seven_levels_until_none_is_locked()
    {
        Boot();
        foreach (var gift in Gifts[3..])
            SkinsManager.instance.UnlockSkin("hat", gift.id);

        Assert.Equal([0, 0, 0, 1, 1, 2, 0], ((int[])[1, 2, 8, 9, 15, 22, 29]).Select(level =>
        {
            GoTo($"level {level}");
            return Array.FindIndex(Gifts, gift => gift.id == ProgressSkinsManager.instance.GetCurrentSkinId());
        }));

        OwnAllGifts();
        Assert.Equal("none", ProgressSkinsManager.instance.GetCurrentSkinId());
        Assert.False(MessageManager.AskBool("IsAnyProgressSkinAvailable"));
    }

    [Theory]
    [InlineData(1, 0, 14, "NextButton")]
    [InlineData(7, 85, 100, "ClaimButton")]
    [InlineData(8, 0, 14, "NextButton")]
    public void The_bar_and_the_model_fill_by_a_seventh(int level, int from, int to, string button)
    {
        Win(level);
        RunSeconds(0.7);
        Assert.Equal([$"{from}%"], TextsOf("ProgressSkinsMenu/Bar"));
        Assert.Equal(from / 100f, FilledShareOfModel(), tolerance: 0.02f);

        RunSeconds(1.3);
        Assert.Equal([$"{to}%"], TextsOf("ProgressSkinsMenu/Bar"));
        Assert.Equal(to / 100f, FilledShareOfModel(), tolerance: 0.02f);
        Assert.Equal([button], Buttons());
    }

    [Fact]
    public void The_gift_is_shown_round_from_finer_copies_and_the_hat_keeps_its_own_meshes()
    {
        Win(level: 1);
        var hat = SkinsManager.instance.FindSkin("hat", ProgressSkinsManager.instance.GetCurrentSkinId())!.prefab;
        Mesh?[] own = [.. hat.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh)];
        Mesh?[] shown = [.. WaitFor("ItemParent/Gift").FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh)];

        // At the size of the showcase a ball of the hat's few sides would show its corners.
        Assert.Equal(own.Length, shown.Length);
        Assert.All(own.Zip(shown), pair =>
            Assert.Equal(9 * pair.First!.Triangles.Length, pair.Second!.Triangles.Length));
        Assert.Equal(own, hat.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh));
    }

    [Fact]
    public void A_claimed_gift_is_worn_and_can_no_longer_be_declined()
    {
        Win(level: 7);
        Tap("ProgressSkinsMenu/ClaimButton");
        RunSeconds(4);
        Assert.Equal(["NextButton"], Buttons());

        Relaunch();
        Assert.Equal((Gifts[0], false), (SkinsManager.instance.GetCurrentSkin("hat"), Gifts[0].locked));
    }

    [Fact]
    public void A_gift_can_be_declined_after_three_seconds()
    {
        Win(level: 7);
        WaitFor("ProgressSkinsMenu/ClaimButton");
        Assert.Equal(3, RunUntil(() => Buttons().Contains("DeclineButton")), tolerance: 0.1);

        Tap("ProgressSkinsMenu/DeclineButton");
        Assert.InRange(SecondsToNextLevel(), 0, 0.1);
        Assert.True(Gifts[0].locked);
    }

    [Fact]
    public void The_halo_goes_on_turning_once_a_seventh_a_second_after_it_shows()
    {
        Win(level: 7);
        var halo = WaitFor("ProgressSkinsMenu/Panel/Halo");
        RunSeconds(1);
        var start = halo.LocalRotation;
        RunSeconds(1.75);
        Assert.Equal(90, AngleBetween(start, halo.LocalRotation), tolerance: 2);
        RunSeconds(1.75);
        Assert.Equal(180, AngleBetween(start, halo.LocalRotation), tolerance: 2);
    }

    private static float AngleBetween(Quaternion from, Quaternion to) =>
        float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(from, to)))));

    private static IEnumerable<string> Buttons() =>
        Screens.Get<ProgressSkinsMenu>()!.Object.FindAllBelow<Button>().Select(button => button.Object.Name);

    private float FilledShareOfModel()
    {
        var model = WaitFor("ItemParent/Gift");
        var bounds = HMath.GetBounds(model, superAccurate: true);
        float cut = model.GetBelow<MeshRenderer>().Materials[^1].GetFloat(MaterialProperty.PlaneY);
        return (cut - bounds.Min.Y) / bounds.Size.Y;
    }

    private void Win(int level)
    {
        Boot();
        GoTo($"level {level}");
        this.WaitUntilReady();
        WinLevel();
        Tap("ClaimNoThanksButton");
        WaitFor("ProgressSkinsMenu");
    }
}
