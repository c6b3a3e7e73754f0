namespace Steplings.Content;

/// <summary>The root canvases, from the back to the front. The world's cameras lie behind them all.</summary>
internal static class CanvasOrder
{
    public const int RoadMap = 5;
    public const int Screens = 10;
    public const int Loading = 20;
    public const int DebugOverlays = 30;
    public const int NoInternet = 40;
    public const int Toasts = 45;
    public const int Transition = 50;
    public const int Console = 60;
    public const int Cursor = 70;
}
