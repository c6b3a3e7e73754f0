namespace Halvorn.Engine;

/// <summary>Where the host puts input as it happens; the runtime takes it at the start of a frame.</summary>
public sealed class InputFeed
{
    /// <summary>
    /// How many changes of the fingers wait at most. The runtime takes a press and a release in frames of their own, so
    /// that a runaway device could pile up presses for hours of frames; beyond this, a press is dropped whole, with
    /// its moves and its release, and no finger is left held.
    /// </summary>
    internal const int Backlog = 1024;

    private readonly HashSet<int> held = [];
    private readonly HashSet<int> dropped = [];

    internal Queue<Touch> Touches { get; } = new();

    /// <summary>
    /// The changes of the keys, each with the number of changes of the fingers that came before it: a key waits for
    /// those, so that a key pressed after a click is not taken before the click's release is.
    /// </summary>
    internal Queue<(string Key, bool IsDown, long AfterTouches)> Keys { get; } = new();

    /// <summary>How many changes of the fingers have been queued, and how many of them the runtime has taken.</summary>
    internal long TouchesQueued { get; private set; }

    internal long TouchesTaken { get; set; }
    internal string Text { get; set; } = "";

    private bool IsFull => Touches.Count >= Backlog;

    public void Press(Vector2 position, int finger = 0)
    {
        if (IsFull)
        {
            dropped.Add(finger);
            return;
        }

        dropped.Remove(finger);
        held.Add(finger);
        Enqueue(new(finger, TouchPhase.Began, position));
    }

    /// <summary>Moves a finger; finger 0 also moves while it is up, as the mouse.</summary>
    public void Move(Vector2 position, int finger = 0)
    {
        if (!IsFull && !dropped.Contains(finger))
            Enqueue(new(finger, TouchPhase.Moved, position));
    }

    public void Release(Vector2 position, int finger = 0) => Lift(new(finger, TouchPhase.Ended, position));

    /// <summary>Lifts a finger without the user's doing, as when the window loses the focus.</summary>
    public void Cancel(int finger = 0) => Lift(new(finger, TouchPhase.Canceled, default));

    /// <param name="key">The key's name; see <see cref="Keyboard"/>.</param>
    public void KeyDown(string key) => Keys.Enqueue((key, true, TouchesQueued));

    public void KeyUp(string key) => Keys.Enqueue((key, false, TouchesQueued));

    public void Type(string text) => Text += text;

    /// <summary>A finger whose press was taken is always lifted, even from a full backlog.</summary>
    private void Lift(Touch change)
    {
        if (!dropped.Remove(change.Finger) && (held.Remove(change.Finger) || !IsFull))
            Enqueue(change);
    }

    private void Enqueue(Touch change)
    {
        Touches.Enqueue(change);
        TouchesQueued++;
    }
}
