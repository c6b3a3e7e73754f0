namespace Halvorn.Engine;

/// <summary>Where the host puts input as it happens; the runtime takes it at the start of a frame.</summary>
public sealed class InputFeed
{
    internal Queue<Touch> Touches { get; } = new();
    internal Queue<(string Key, bool IsDown)> Keys { get; } = new();
    internal string Text { get; set; } = "";

    public void Press(Vector2 position, int finger = 0) => Touches.Enqueue(new(finger, TouchPhase.Began, position));

    /// <summary>Moves a finger; finger 0 also moves while it is up, as the mouse.</summary>
    public void Move(Vector2 position, int finger = 0) => Touches.Enqueue(new(finger, TouchPhase.Moved, position));

    public void Release(Vector2 position, int finger = 0) => Touches.Enqueue(new(finger, TouchPhase.Ended, position));

    /// <summary>Lifts a finger without the user's doing, as when the window loses the focus.</summary>
    public void Cancel(int finger = 0) => Touches.Enqueue(new(finger, TouchPhase.Canceled, default));

    /// <param name="key">The key's name; see <see cref="Keyboard"/>.</param>
    public void KeyDown(string key) => Keys.Enqueue((key, true));

    public void KeyUp(string key) => Keys.Enqueue((key, false));

    public void Type(string text) => Text += text;
}
