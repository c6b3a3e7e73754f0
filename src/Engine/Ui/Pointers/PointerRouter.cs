/*
 * Keeps one gesture for each finger that is down and tells the controls what becomes of it. Route
 * reads the touches of a frame: a landing opens a gesture, a lift removes and ends it, and
 * anything else continues it. The controls are chosen at the landing, so a finger that slides away
 * still reports to them. Touches of a finger without a gesture are passed over.
 */
namespace Halvorn.Engine;

/// <summary>Turns the fingers of each frame into presses, taps and drags on the controls under them.</summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, Gesture> gestures = [];

    public int DragThreshold { get; set; } = 10;

    public SceneObject? Selected { get; set; }

    public void Route(List<Touch> touches)
    {
        foreach (var touch in touches)
        {
            if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else if (touch.IsLifted && gestures.Remove(touch.Finger, out var ended))
            {
                // The finger may have moved in the frame in which it lifted, as at a low frame rate: that still drags.
                if (touch.Phase == TouchPhase.Ended && touch.Delta != Vector2.Zero)
                    Continue(ended, touch);
                End(ended, touch);
            }
            else if (gestures.TryGetValue(touch.Finger, out var gesture))
                Continue(gesture, touch);
        }
    }

    /// <summary>
    /// The count is read anew at each step, so a handler may change the component list without
    /// breaking the loop. A null control ends it at once, and an exception is logged so that the
    /// remaining handlers still hear the message.
    /// </summary>
    private static void Tell<T>(SceneObject? control, Touch touch, Action<T, Touch> message)
    {
        for (int i = 0; i < control?.Components.Count; i++)
        {
            if (control.Components[i] is not ({ IsLive: true } and T handler))
                continue;

            try
            {
                message(handler, touch);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler);
            }
        }
    }

    private static void End(Gesture gesture, Touch touch)
    {
        // Decided before Released is sent, because a handler may move or hide what lies under the
        // finger. A lift in another phase than Ended is no tap.
        bool isTap = touch.Phase == TouchPhase.Ended && !gesture.IsDragging
            && gesture.Pressed == UiPointer.ControlAbove<IPressHandler>(UiPointer.HitTest(touch.Position));

        Tell<IPressHandler>(gesture.Pressed, touch, static (handler, touch) => handler.Released(touch));
        if (isTap)
            Tell<IPressHandler>(gesture.Pressed, touch, static (handler, touch) => handler.Tapped(touch));
        if (gesture.IsDragging)
            Tell<IDragHandler>(gesture.Draggable, touch, static (handler, touch) => handler.DragEnded(touch));
    }

    private void Begin(Touch touch)
    {
        var hit = UiPointer.HitTest(touch.Position);
        var gesture = gestures[touch.Finger] = new Gesture(touch.Position, UiPointer.ControlAbove<IDragHandler>(hit))
        {
            Pressed = UiPointer.ControlAbove<IPressHandler>(hit),
        };
        Selected = gesture.Pressed;
        Tell<IPressHandler>(gesture.Pressed, touch, static (handler, touch) => handler.Pressed(touch));
    }

    private void Continue(Gesture gesture, Touch touch)
    {
        // A distance equal to the threshold already drags: with 10, a move by (6, 8) is enough.
        if (gesture is { IsDragging: false, Draggable: not null }
            && Vector2.Distance(gesture.Start, touch.Position) >= DragThreshold)
        {
            gesture.IsDragging = true;
            if (gesture.Pressed != gesture.Draggable)
            {
                Tell<IPressHandler>(gesture.Pressed, touch, static (handler, touch) => handler.Released(touch));
                // Cleared so that the lift does not release this control a second time. A control
                // that is both pressed and dragged keeps its press until the lift.
                gesture.Pressed = null;
            }

            Tell<IDragHandler>(gesture.Draggable, touch, static (handler, touch) => handler.DragBegan(touch));
        }

        if (gesture.IsDragging)
            Tell<IDragHandler>(gesture.Draggable, touch, static (handler, touch) => handler.Dragged(touch));
    }

    private sealed record Gesture(Vector2 Start, SceneObject? Draggable)
    {
        public SceneObject? Pressed { get; set; }
        public bool IsDragging { get; set; }
    }
}
