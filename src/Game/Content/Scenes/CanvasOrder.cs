namespace Steplings.Content;

/// <summary>The root canvases, from the back to the front. The world's cameras lie behind them all.</summary>
internal static class CanvasOrder
{
    public const int Screens = 10;
    public const int Transition = 50;
}
