namespace Steplings.Content;

/// <summary>The sheets that lie over all screens for a moment.</summary>
internal static class OverlayLayouts
{
    public static void Build(SceneObject canvas)
    {
        canvas.AddScreen(new Flash()).Object.With(new Image());

        var wait = canvas.AddScreen(new WaitOverlay()).Object;
        wait.AddDimmer();
        wait.AddIcon("Spinner", "spinner", 130).With(new RotatingUiElement { period = 1 });
    }
}
