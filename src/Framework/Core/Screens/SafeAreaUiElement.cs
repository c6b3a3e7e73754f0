namespace Halvorn.Framework;

/// <summary>Keeps an element that is anchored to a border of the screen clear of notches and rounded corners.</summary>
public sealed class SafeAreaUiElement : Component
{
    /// <summary>Canvas units per pixel on an object's canvas; 1 on none.</summary>
    public static float GetCanvasScale(SceneObject element) => 1 / (Canvas.RootAbove(element)?.PixelsPerUnit ?? 1);

    /// <summary>Shrinks a stretched element from the unsafe borders, or moves a pinned one. Calls add up.</summary>
    public void Adjust()
    {
        var device = Host.Current.Device;
        var rect = Object.Rect;
        float scale = GetCanvasScale(Object);
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);

        for (int axis = 0; axis < 2; axis++)
        {
            float low = rect.AnchorMin[axis] == 0 ? device.SafeArea.Min[axis] * scale : 0;
            float high = rect.AnchorMax[axis] == 1 ? (device.SafeArea.Max[axis] - device.Size[axis]) * scale : 0;
            bool isStretched = rect.AnchorMin[axis] != rect.AnchorMax[axis];
            min[axis] += isStretched ? low : low + high;
            max[axis] += isStretched ? high : low + high;
        }

        (rect.OffsetMin, rect.OffsetMax) = (min, max);
    }
}
