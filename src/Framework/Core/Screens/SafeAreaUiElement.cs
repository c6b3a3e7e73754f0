namespace Halvorn.Framework;

/// <summary>Keeps an element that is anchored to a border of the screen clear of notches and rounded corners.</summary>
public sealed class SafeAreaUiElement : Component
{
    /// <summary>Extra room below a notch, on a screen <see cref="NOTCHED_MARGIN_OFFSET_REFERENCE_HEIGHT"/> units high.</summary>
    public const float ANDROID_NOTCHED_MARGIN_OFFSET = 0;

    /// <inheritdoc cref="ANDROID_NOTCHED_MARGIN_OFFSET"/>
    public const float IOS_NOTCHED_MARGIN_OFFSET = 0;

    public const float NOTCHED_MARGIN_OFFSET_REFERENCE_HEIGHT = 1280;

    /// <summary>Canvas units per pixel on an object's canvas; 1 on none.</summary>
    public static float GetCanvasScale(SceneObject element) => 1 / (Canvas.RootAbove(element)?.PixelsPerUnit ?? 1);

    /// <summary>Shrinks a stretched element from the unsafe borders, or moves a pinned one. Calls add up.</summary>
    public void Adjust()
    {
        var device = Host.Current.Device;
        var rect = Object.Rect;
        float scale = GetCanvasScale(Object);
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        float notchMargin = device.Size.Y * scale * ANDROID_NOTCHED_MARGIN_OFFSET / NOTCHED_MARGIN_OFFSET_REFERENCE_HEIGHT;

        for (int axis = 0; axis < 2; axis++)
        {
            float low = rect.AnchorMin[axis] == 0 ? device.SafeArea.Min[axis] * scale : 0;
            float inset = (device.Size[axis] - device.SafeArea.Max[axis]) * scale;
            float high = rect.AnchorMax[axis] != 1 || inset == 0 ? 0 : axis == 1 ? notchMargin - inset : -inset;
            bool isStretched = rect.AnchorMin[axis] != rect.AnchorMax[axis];
            min[axis] += isStretched ? low : low + high;
            max[axis] += isStretched ? high : low + high;
        }

        (rect.OffsetMin, rect.OffsetMax) = (min, max);
    }
}
