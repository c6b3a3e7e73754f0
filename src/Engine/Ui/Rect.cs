namespace Halvorn.Engine;

/// <summary>
/// An object's rectangle within its parent's, in canvas units with y up. The object's origin is the pivot. Anchors that
/// lie apart make the rectangle stretch with its parent. Everything is up to date at once, and moving the object is
/// the same as setting <see cref="AnchoredPosition"/>.
/// </summary>
public sealed class Rect : Component, IPlacement
{
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private bool isPlacing;

    /// <summary>The bottom-left anchor, as shares of the parent's size.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>The top-right anchor, as shares of the parent's size.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point about which the rectangle turns and scales, as shares of its own size.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The bottom-left corner's offset from its anchor; setting it leaves the other corner alone.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's offset from its anchor; setting it leaves the other corner alone.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - ParentArea.Size * (anchorMax - anchorMin);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Area Area { get; private set; }

    private Area ParentArea => Object?.Parent?.Placement is Rect parent ? parent.Area : default;

    private Vector2 Origin => ParentArea.Min + ParentArea.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    /// <summary>A pixel of the screen in the object's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Object.InverseTransformPoint(Canvas.Of(Object).ScreenToWorld(pixel)).XY;

    /// <summary>The pixel at which a point of the object's own space is shown.</summary>
    public Vector2 LocalToScreen(Vector2 point) =>
        Canvas.Of(Object).WorldToScreen(Object.TransformPoint(new Vector3(point, 0)));

    void IPlacement.Place() => Place();

    void IPlacement.Moved()
    {
        if (!isPlacing)
            anchoredPosition = Object.LocalPosition.XY - Origin;
    }

    internal bool Covers(Vector3 worldPoint) =>
        Object.Scale is { X: not 0, Y: not 0 } && Area.Contains(Object.InverseTransformPoint(worldPoint).XY);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Place();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Place();
    }

    private void Place()
    {
        if (Object is null)
            return;

        isPlacing = true;
        Object.LocalPosition = new Vector3(Origin + anchoredPosition, Object.LocalPosition.Z);
        isPlacing = false;

        var size = ParentArea.Size * (anchorMax - anchorMin) + sizeDelta;
        var area = new Area(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        if (area == Area)
            return;

        Area = area;
        for (int i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Placement?.Place();
    }
}
