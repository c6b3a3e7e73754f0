namespace Halvorn.Engine.Tests;

/// <summary>A host with an empty canvas on which one unit is one pixel.</summary>
public abstract class CanvasHost : TestHost
{
    protected CanvasHost()
    {
        (Device.Width, Device.Height) = (600, 1280);
        Canvas = new SceneObject("Canvas").AddRootCanvas(order: 1);
    }

    protected static Vector2 Middle => new(300, 640);

    protected Canvas Canvas { get; }

    protected SceneObject Sheet => Canvas.Object;

    /// <summary>Where an element is shown, from the middle of the picture.</summary>
    protected static Area PlaceOf(SceneObject element) => Area.Between(
        Vector2.Round(element.Rect.LocalToScreen(element.Rect.Area.Min) - Middle),
        Vector2.Round(element.Rect.LocalToScreen(element.Rect.Area.Max) - Middle));
}
