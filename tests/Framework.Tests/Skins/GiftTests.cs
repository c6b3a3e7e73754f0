/*
 * Checks that reaching the level for a gift skin offers nothing while no skins screen has been
 * built. The constructor configures 27 skins, and the managers run in a game scene without that
 * screen. Enough wins for one gift follow, yet none may be reported as ready.
 */
namespace Halvorn.Framework.Tests;

public sealed class GiftTests : ProgressionHost
{
    public GiftTests()
    {
        // Three pages of hats, the third of which holds the gifts.
        var hats = Enumerable.Range(0, 27).Select(i => $$"""{ "id": "hat{{i}}", "prefabPath": "A" }""");
        Package.Override(
            "config/skins.json",
            $$"""{ "skinPacks": [{ "id": "hat", "prices": [100], "skins": [{{string.Join(", ", hats)}}] }] }""");
    }

    [Fact]
    public void No_gift_is_held_out_before_the_skins_screen_that_holds_the_gifts_is_built()
    {
        StartUp();
        Assert.Equal(2, MessageManager.AskInt("ProgressSkinsPageIndex"));
        // One hat is unlocked from the start, which leaves 26 locked.
        Assert.Equal(27, SkinsManager.instance.GetLockedSkinCount() + 1);

        // Seven wins lead from level 1 to 8 and complete the 7 levels of one gift, so progress is
        // back at 0 and stood at 6/7 one level earlier.
        for (int level = 1; level < 8; level++)
            Win();
        NextLevel();

        var gifts = ProgressSkinsManager.instance;
        Assert.Equal((8, 7), (LevelManager.instance.commonLevelNumber, gifts.config.LevelsPerSkin));
        Assert.False(MessageManager.AskBool("IsAnyProgressSkinAvailable"));
        Assert.Equal((false, "none"), (gifts.IsSpecialSkinReady(), gifts.GetCurrentSkinId()));
        Assert.Equal((0, 6 / 7f), (gifts.GetSpecialSkinProgress(0), gifts.GetSpecialSkinProgress(-1)));
    }

    protected override void AddManagers()
    {
        Add<SkinsManager>();
        Add<ProgressSkinsManager>();
    }
}
