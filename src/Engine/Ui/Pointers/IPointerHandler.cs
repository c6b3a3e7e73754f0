namespace Halvorn.Engine;

/// <summary>
/// A component that makes its object's <see cref="Rect"/> a control. A finger that lands on something else that blocks
/// it goes to the nearest control above that. Every live handler on the control's object hears it.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void Pressed(Touch touch) { }

    /// <summary>
    /// Follows every press, wherever the finger is: when it lifts, or when a drag above takes it over.
    /// </summary>
    void Released(Touch touch) { }

    /// <summary>Follows the release of a finger that lifted over the control without having dragged anything.</summary>
    void Tapped(Touch touch) { }
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>The finger has moved <see cref="UiPointer.DragThreshold"/> from where it landed.</summary>
    void DragBegan(Touch touch) { }

    /// <summary>Called in every frame of the drag, also while the finger rests.</summary>
    void Dragged(Touch touch) { }

    void DragEnded(Touch touch) { }
}
