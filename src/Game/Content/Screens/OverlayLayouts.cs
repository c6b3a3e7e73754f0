namespace Steplings.Content;

/// <summary>The sheets that lie over the world or over all screens for a moment.</summary>
internal static class OverlayLayouts
{
    /// <summary>A warm white, not a blank page.</summary>
    private const uint FLASH = 0xFFF6DC;

    /// <summary>Across, in canvas units: the light reaches the sides of a tall picture and fades before them.</summary>
    private const float FLASH_SIZE = 1150;

    /// <summary>
    /// The flash of a win, behind every screen: a burst of light round the winner at the finish line, while the
    /// counters and the win screen that comes in over it stay as crisp as before. A sheet over the whole picture would
    /// wash out its edges and read as a picture that failed to draw; the halo is brightest in a ring round the winner
    /// and dim over it, which would otherwise turn white for a frame, and it swells up rather than starting at full
    /// strength.
    /// </summary>
    public static void BuildFlash(SceneObject canvas) =>
        canvas.AddScreen(new Flash()).Object.AddPicture("Light", "kit/halo").Sized(FLASH_SIZE, FLASH_SIZE)
            .Tinted(Color.Hex(FLASH)).With(new SwellingLight());

    public static void Build(SceneObject canvas)
    {
        var wait = canvas.AddScreen(new WaitOverlay()).Object;
        wait.AddDimmer();
        wait.AddIcon("Spinner", "spinner", 130).With(new RotatingUiElement { period = 1 });
    }
}
