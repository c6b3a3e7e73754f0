namespace Halvorn.Framework;

/// <summary>
/// The pointer and the keys, as the game and its screens read them. Inside the editor a recorded finger can stand in
/// for the real ones. Positions are pixels from the bottom left; keys go by the names of <see cref="Keyboard"/>.
/// </summary>
public sealed partial class Input : Component
{
    public static Input instance => Singleton.Get<Input>();

    public static int touchCount => touchList.Count;

    /// <summary>This frame's fingers, in an array of the caller's own.</summary>
    public static Touch[] touches => touchList.Count == 0 ? [] : [.. touchList];

    /// <summary>This frame's fingers, for what reads them in every frame; the list is reused in the next frame.</summary>
    internal static IReadOnlyList<Touch> touchList => replay?.replayedTouches ?? Touchscreen.Touches;

    public static Vector2 mousePosition => replay?.currentTouch.Position ?? Touchscreen.MousePosition;

    public static Touch GetTouch(int index) => replay?.currentTouch ?? Touchscreen.Touches[index];

    /// <param name="button">0 for the left button, which is the only one that the game is given.</param>
    public static bool GetMouseButton(int button) => Mouse(button) is { IsLifted: false };

    /// <inheritdoc cref="GetMouseButton"/>
    public static bool GetMouseButtonDown(int button) => Mouse(button) is { Phase: TouchPhase.Began };

    /// <inheritdoc cref="GetMouseButton"/>
    public static bool GetMouseButtonUp(int button) => Mouse(button) is { Phase: TouchPhase.Ended };

    public static bool GetKey(string key) => Keyboard.IsHeld(key);

    public static bool GetKeyDown(string key) => Keyboard.WasPressed(key);

    public static bool GetKeyUp(string key) => Keyboard.WasReleased(key);

    /// <summary>"Horizontal" or "Vertical": -1, 0 or 1 from the arrow keys.</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => Axis("left", "right"),
        "Vertical" => Axis("down", "up"),
        _ => throw new ArgumentException($"There is no axis \"{axisName}\".", nameof(axisName)),
    };

    protected override void Created() => Singleton.SetInstance(this);

    private static Touch? Mouse(int button) => button == 0 ? replay?.currentTouch ?? Touchscreen.Find(0) : null;

    private static float Axis(string negative, string positive) =>
        (GetKey(positive) ? 1 : 0) - (GetKey(negative) ? 1 : 0);
}
