/*
 * Builds the world first, then the road map, then the screens on one shared canvas. Among the
 * screens the order of the calls is the order of drawing, so moving a line changes what covers
 * what. Between root canvases it is CanvasOrder that decides: the screens at 10 lie over the road
 * map at 5, whichever is built first.
 */
namespace Steplings.Content;

/// <summary>The scene in which every level is played. It is loaded once and stays.</summary>
internal static class GameScene
{
    public static void Build()
    {
        BuildWorld();
        RoadMapLayout.Build();
        BuildScreens();
    }

    private static void BuildWorld()
    {
        Outdoors.Build();
        RaceSetup.AddManagers();
        RaceSetup.AddLevelBuilder();
    }

    /// <summary>The screens, from the back to the front.</summary>
    private static void BuildScreens()
    {
        var manager = new SceneObject("UiManager").With(new UiManager());
        var canvas = new SceneObject("Canvas", manager).AddRootCanvas(CanvasOrder.SCREENS).Object;
        // From here on the camera is found under its new name, no longer as "Camera".
        canvas.Child("Camera").Name = "UICamera";

        OverlayLayouts.BuildFlash(canvas);
        FingerHintLayout.Build(canvas);
        StartMenuLayout.Build(canvas);
        CorvelAdLayout.Build(canvas);
        ChallengeStartMenuLayout.Build(canvas);
        HudLayouts.Build(canvas);
        InGameMenuLayout.Build(canvas);
        FailMenuLayout.Build(canvas);

        WinMenuLayout.Build(canvas);
        BonusWinMenuLayout.Build(canvas);
        // Built apart from the rest of the HUD, so that it lies over the win menus.
        HudLayouts.BuildTimeCount(canvas);
        SkinsMenuLayout.Build(canvas);

        RouletteMenuLayout.Build(canvas);
        DailyMissionsMenuLayout.Build(canvas);
        DailyRewardMenuLayout.Build(canvas);
        ChestRoomLayout.Build(canvas);
        ProgressSkinsLayout.Build(canvas);
        ChallengesMenuLayout.Build(canvas);
        ShopLayout.Build(canvas);
        InventoryLayout.Build(canvas);

        SettingsMenuLayout.Build(canvas);
        OfferLayouts.Build(canvas);
        MessageBoxLayout.Build(canvas);
        OverlayLayouts.Build(canvas);
    }
}
