namespace Steplings.Content;

/// <summary>The root canvases, from the back to the front. The world's cameras lie behind them all.</summary>
internal static class CanvasOrder
{
    public const int ROAD_MAP = 5;
    public const int SCREENS = 10;

    /// <summary>The last picture of a screen that covered the world, fading out over what follows it.</summary>
    public const int PARTING = 15;
    public const int LOADING = 20;
    public const int DEBUG_OVERLAYS = 30;
    public const int NO_INTERNET = 40;
    public const int TOASTS = 45;
    public const int TRANSITION = 50;
    public const int CONSOLE = 60;
    public const int CURSOR = 70;
}
