namespace Halvorn.Engine;

/// <summary>A number that is chosen by pressing or dragging along its object's width.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    /// <summary>Raised whenever <see cref="Value"/> changes, also by code.</summary>
    public event Action<float>? ValueChanged;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Kept between <see cref="Min"/> and <see cref="Max"/>, so set those first.</summary>
    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, MathF.Min(Min, Max), MathF.Max(Min, Max));
            if (value == field)
                return;

            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>A rectangle whose right anchor follows the value.</summary>
    public Rect? Fill { get; set; }

    /// <summary>A rectangle whose horizontal anchors follow the value.</summary>
    public Rect? Handle { get; set; }

    void IPressHandler.Pressed(Touch touch) => Follow(touch);

    void IDragHandler.Dragged(Touch touch) => Follow(touch);

    protected override void LateFrame()
    {
        float share = Maths.InverseLerp(Min, Max, Value);
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    private void Follow(Touch touch)
    {
        var rect = Object.Rect;
        if (CanvasGroup.AllowsUseOf(Object))
            Value = Maths.Lerp(Min, Max, (rect.ScreenToLocal(touch.Position).X - rect.Area.X) / rect.Area.Width);
    }
}
