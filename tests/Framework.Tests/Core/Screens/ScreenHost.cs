namespace Halvorn.Framework.Tests;

/// <summary>A run with a main screen manager, under whose canvas a test builds the screens that it is about.</summary>
public abstract class ScreenHost : FrameworkHost
{
    protected ScreenHost()
    {
        AddBasicServices();
        AddAudio();
        Add<DebugShortcuts>();
        var root = new SceneObject("UiManager");
        Sheet = new SceneObject("Canvas", root).AddRootCanvas(order: 1).Object;
        Screens = root.Add<UiManagerBase>();
        Load();
    }

    protected SceneObject Sheet { get; }

    protected UiManagerBase Screens { get; }

    protected T AddScreen<T>(T screen, string? name = null)
        where T : UiElement => Sheet.AddElement(name ?? typeof(T).Name).Stretched().With(new CanvasGroup()).Add(screen);
}
