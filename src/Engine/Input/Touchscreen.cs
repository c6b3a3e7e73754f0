namespace Halvorn.Engine;

/// <summary>The fingers of this frame. A finger is seen for a frame at least when it lands and when it lifts.</summary>
public static class Touchscreen
{
    /// <summary>The fingers in the order in which they landed, those that lift in this frame included.</summary>
    public static IReadOnlyList<Touch> Touches => Runtime.Current.Input.Touches;

    /// <summary>Where finger 0 is or was last, in pixels; a mouse also moves it with its button up.</summary>
    public static Vector2 MousePosition => Runtime.Current.Input.MousePosition;

    public static Touch? Find(int finger) =>
        Runtime.Current.Input.IndexOf(finger) is var index and >= 0 ? Touches[index] : null;
}
