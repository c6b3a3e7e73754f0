namespace Steplings.Content;

/// <summary>The sheets that lie over the world or over all screens for a moment.</summary>
internal static class OverlayLayouts
{
    /// <summary>A warm white, not a blank page.</summary>
    private const uint FLASH = 0xFFF6DC;

    /// <summary>
    /// The flash of a win, behind every screen: it lights up the world at the finish line, while the counters and the
    /// win screen that comes in over it stay as crisp as before.
    /// </summary>
    public static void BuildFlash(SceneObject canvas) =>
        canvas.AddScreen(new Flash()).Object.With(new Image { Color = Color.Hex(FLASH) });

    public static void Build(SceneObject canvas)
    {
        var wait = canvas.AddScreen(new WaitOverlay()).Object;
        wait.AddDimmer();
        wait.AddIcon("Spinner", "spinner", 130).With(new RotatingUiElement { period = 1 });
    }
}
