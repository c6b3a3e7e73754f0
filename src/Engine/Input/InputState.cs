/*
 * Turns the queued input of an InputFeed into the state that one frame sees. BeginFrame ages the
 * previous frame's touches, then applies finger changes through TryApply until one has to wait,
 * and last the keys queued behind no waiting finger change. What waits stays in the feed for a
 * later frame.
 */
namespace Halvorn.Engine;

/// <summary>The fingers and keys as they stand in this frame.</summary>
internal sealed class InputState
{
    public List<Touch> Touches { get; } = [];
    public Vector2 MousePosition { get; private set; }
    public HashSet<string> HeldKeys { get; } = [];
    public HashSet<string> PressedKeys { get; } = [];
    public HashSet<string> ReleasedKeys { get; } = [];
    public string TypedText { get; private set; } = "";

    public void BeginFrame(InputFeed feed)
    {
        Touches.RemoveAll(static touch => touch.IsLifted);
        for (int i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };

        // A refused change blocks those behind it, other fingers' too, which keeps their order.
        while (feed.Touches.TryPeek(out var change) && TryApply(change))
        {
            feed.Touches.Dequeue();
            feed.TouchesTaken++;
        }

        PressedKeys.Clear();
        ReleasedKeys.Clear();
        while (feed.Keys.TryPeek(out var change) && change.AfterTouches <= feed.TouchesTaken)
        {
            feed.Keys.Dequeue();
            // Only a real change counts, so a repeated key-down is no new press; a key tapped
            // within one frame lands in both sets.
            if (change.IsDown ? HeldKeys.Add(change.Key) : HeldKeys.Remove(change.Key))
                (change.IsDown ? PressedKeys : ReleasedKeys).Add(change.Key);
        }

        (TypedText, feed.Text) = (feed.Text, "");
    }

    public int IndexOf(int finger)
    {
        int index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Finger != finger)
            index--;
        return index;
    }

    /// <returns>False when the change must wait for the next frame, so that no press or release goes unseen.</returns>
    private bool TryApply(Touch change)
    {
        int index = IndexOf(change.Finger);
        if (index >= 0)
        {
            var touch = Touches[index];
            // A press and release queued together thus take two frames: Began, then Ended.
            if (touch.IsLifted || touch.Phase == TouchPhase.Began)
                return false;

            // A cancel carries no position, so the last one stays.
            var position = change.Phase == TouchPhase.Canceled ? touch.Position : change.Position;
            // Adds up over the frame: moves from 0 to 3 to 5 give 3, then 3 + 5 - 3 = 5.
            var delta = touch.Delta + position - touch.Position;
            var phase = change.IsLifted ? change.Phase : delta == Vector2.Zero ? touch.Phase : TouchPhase.Moved;
            Touches[index] = new Touch(change.Finger, phase, position, delta);
        }
        else if (change.Phase == TouchPhase.Began)
        {
            Touches.Add(change);
        }

        if (change.Finger == 0 && change.Phase != TouchPhase.Canceled)
            MousePosition = change.Position;
        return true;
    }
}
