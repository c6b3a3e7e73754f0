namespace Halvorn.Engine;

/// <summary>The keys of this frame, by their lower-case names: "r", "1", ";", "space", "left", "left shift".</summary>
public static class Keyboard
{
    /// <summary>The key that stands for a phone's back button.</summary>
    public const string Back = "escape";

    /// <summary>The characters typed since the previous frame.</summary>
    public static string TypedText => Runtime.Current.Input.TypedText;

    public static bool IsHeld(string key) => Runtime.Current.Input.HeldKeys.Contains(key);

    public static bool WasPressed(string key) => Runtime.Current.Input.PressedKeys.Contains(key);

    public static bool WasReleased(string key) => Runtime.Current.Input.ReleasedKeys.Contains(key);
}
