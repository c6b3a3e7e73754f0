namespace Halvorn.Engine;

/// <summary>What the pointer meets on the canvases.</summary>
public static class UiPointer
{
    /// <summary>How many pixels a finger moves before it drags.</summary>
    public static int DragThreshold
    {
        get => Runtime.Current.Pointers.DragThreshold;
        set => Runtime.Current.Pointers.DragThreshold = value;
    }

    /// <summary>The control on which the last press landed; null after a press beside all controls.</summary>
    public static SceneObject? Selected
    {
        get => Runtime.Current.Pointers.Selected is { IsActive: true } control ? control : null;
        set => Runtime.Current.Pointers.Selected = value;
    }

    /// <summary>The frontmost control or blocking graphic at a pixel.</summary>
    public static SceneObject? HitTest(Vector2 pixel)
    {
        for (int i = Canvas.Roots.Count - 1; i >= 0; i--)
        {
            var canvas = Canvas.Roots[i];
            if (HitTest(canvas.Object, canvas.ScreenToWorld(pixel)) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Whether a finger on the middle of an element would land on it, or on something that it holds.</summary>
    public static bool Reaches(SceneObject element) =>
        HitTest(element.Rect.LocalToScreen(element.Rect.Area.Center)) is { } hit
        && (hit == element || hit.IsBelow(element));

    /// <summary>The nearest object at or above another that has a live handler of a kind.</summary>
    internal static SceneObject? ControlAbove<T>(SceneObject? element)
        where T : IPointerHandler => element is null || Handles<T>(element) ? element : ControlAbove<T>(element.Parent);

    private static bool Handles<T>(SceneObject element)
    {
        for (int i = 0; i < element.Components.Count; i++)
        {
            if (element.Components[i] is { IsLive: true } and T)
                return true;
        }

        return false;
    }

    private static SceneObject? HitTest(SceneObject element, Vector3 point)
    {
        if (!element.IsActive
            || element.Placement is not Rect rect
            || element.Find<Canvas>() is { IsEnabled: false }
            || element.Find<CanvasGroup>() is { BlocksPointer: false }
            || element.Find<Mask>() is { IsEnabled: true } && !rect.Covers(point))
        {
            return null;
        }

        for (int i = element.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(element.Children[i], point) is { } hit)
                return hit;
        }

        bool blocks = element.Find<Graphic>() is { IsEnabled: true, BlocksPointer: true }
            || Handles<IPointerHandler>(element);
        return blocks && rect.Covers(point) ? element : null;
    }
}
