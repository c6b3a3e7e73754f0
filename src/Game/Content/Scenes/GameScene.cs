namespace Steplings.Content;

/// <summary>The scene in which every level is played. It is loaded once and stays.</summary>
internal static class GameScene
{
    public static void Build()
    {
        BuildWorld();
        BuildScreens();
    }

    private static void BuildWorld()
    {
        var camera = new SceneObject("Camera");
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Sky });
        camera.Add(new CameraController { config = ConfigFiles.Load<CameraConfig>("camera") });
        RaceSetup.AddManagers();
    }

    /// <summary>The screens, from the back to the front.</summary>
    private static void BuildScreens()
    {
        var manager = new SceneObject("UiManager").With(new UiManagerBase());
        var canvas = new SceneObject("Canvas", manager).AddRootCanvas(CanvasOrder.Screens).Object;

        MessageBoxLayout.Build(canvas);
    }
}
