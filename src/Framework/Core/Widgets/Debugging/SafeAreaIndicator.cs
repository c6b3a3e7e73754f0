namespace Halvorn.Framework;

/// <summary>
/// Lays its rectangle, anchored and pivoted at the canvas's bottom left, over the device's safe area.
/// </summary>
public sealed class SafeAreaIndicator : Component
{
    protected override void BeforeFirstFrame()
    {
        var safeArea = Host.Current.Device.SafeArea;
        float scale = SafeAreaUiElement.GetCanvasScale(Object);
        (Object.Rect.AnchoredPosition, Object.Rect.SizeDelta) = (safeArea.Min * scale, safeArea.Size * scale);
    }
}
