namespace Steplings.Content;

/// <summary>The root canvases, from the back to the front. The world's cameras lie behind them all.</summary>
internal static class CanvasOrder
{
    public const int ROAD_MAP = 5;
    public const int SCREENS = 10;

    /// <summary>The road map's last picture, which fades out over the screens that it hands over to.</summary>
    public const int ROAD_MAP_PARTING = 15;
    public const int LOADING = 20;
    public const int DEBUG_OVERLAYS = 30;
    public const int NO_INTERNET = 40;
    public const int TOASTS = 45;
    public const int TRANSITION = 50;
    public const int CONSOLE = 60;
    public const int CURSOR = 70;
}
