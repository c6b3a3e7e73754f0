/*
 * Exercises the skins screen in a scene put together by hand, with a single configured pack named
 * "hat". Each test calls Open, which writes the pack, adds the managers, builds the screen, loads,
 * begins a level and shows the screen, and then looks below the "Panel" child of what it returns.
 * Cells, page dots and buttons are read from the scene, while the worn skin and the locks on
 * special skins are asked of the managers.
 */
using Halvorn.Framework.Tests;
using Steplings.Content;

namespace Steplings.Tests;

/// <summary>The skins screen by itself, in a game that has only hats.</summary>
public sealed class SinglePackTests : FrameworkHost
{
    /// <summary>
    /// A page holds nine skins and a remainder gets no cell: 27 fill three pages, 20 fill two and
    /// leave out hat18 and hat19, and 8 fill none, so there is no buy button either.
    /// </summary>
    [Theory]
    [InlineData(27, 3)]
    [InlineData(20, 2)]
    [InlineData(8, 0)]
    public void There_are_no_tabs_and_only_full_pages(int skinCount, int pageCount)
    {
        var panel = Open(skinCount).Child("Panel");

        Assert.Equal((false, true), (panel.Child("Tabs").IsActive, panel.Child("NoTabDecoration").IsActive));
        Assert.Equal(
            Enumerable.Range(0, pageCount * 9).Select(index => $"hat{index}"),
            panel.FindAllBelow<SkinsMenuPageElement>().Select(cell => cell.GetId()));
        Assert.Equal(pageCount, panel.Child("PageIndicator").Children.Count);
        // Special skins sit on the third page, so 20 skins have none that could be locked.
        Assert.Equal(pageCount > 2, SkinsMenuPagesManager.IsAnySpecialSkinLocked("hat", 0));
        Assert.Equal(pageCount > 0, panel.Child("Buttons/BuyButton").IsActive);
    }

    [Fact]
    public void A_skin_is_bought_and_worn()
    {
        var panel = Open(skinCount: 9, gems: 100).Child("Panel");
        Tap(panel.Child("Buttons/BuyButton"));
        RunSeconds(2.5);

        // The first hat is owned from the start, so a failed purchase would leave hat0 as the last
        // unlocked cell.
        var bought = panel.FindAllBelow<SkinsMenuPageElement>().Last(cell => !cell.skin.locked);
        Tap(bought.Object);
        Assert.NotEqual("hat0", bought.GetId());
        Assert.Same(bought.skin, SkinsManager.instance.GetCurrentSkin("hat"));
    }

    private SceneObject Open(int skinCount, int gems = 0)
    {
        var skins = Enumerable.Range(0, skinCount).Select(i => new { id = $"hat{i}", prefabPath = "Skins/Hats/cap" });
        Package.SetConfig("skins", "skinPacks", new[] { new { id = "hat", prices = new[] { 100 }, skins } });
        SkinTemplates.Register();
        AddBasicServices();
        AddAudio();
        AddMonetization();
        Add<VibrationManager>();
        Add<InventoryManager>();
        Add<SkinsManager>();
        Add<ProgressSkinsManager>();
        Add(new ChestRoomManager { sfxConfig = new SfxConfig("chest-room") });
        Add<Progression>();
        Add<LevelManager>();
        Add<ChallengesManager>();
        var root = new SceneObject("UiManager");
        SkinsMenuLayout.Build(new SceneObject("Canvas", root).AddRootCanvas(order: 0).Object);
        var screens = root.Add<UiManagerBase>();
        MessageManager.Listen(Queries.SKINS_MENU, () => SkinsMenu.instance.Object);
        Load();

        // The skins manager fills the screen when a level begins, and the screen manager shows it.
        DebugConsole.Execute($"addgems {gems}");
        BeginLevel();
        screens.Show<SkinsMenu>();
        RunSeconds(1);
        return SkinsMenu.instance.Object;
    }
}
