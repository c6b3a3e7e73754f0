namespace Halvorn.Engine;

/// <summary>
/// One line of text to type in. A tap gives it the keyboard; Return, Escape or a press elsewhere takes it.
/// </summary>
public sealed class TextField : Component, IPressHandler
{
    private const float BlinkPeriod = 1;

    private static readonly RuntimeLocal<TextField?> focused = new();

    private int caret;
    private double lastEditAt;

    /// <summary>Raised with the whole text whenever typing has changed it.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Return is pressed, after <see cref="EditingEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised with the text when the field loses the keyboard, in whatever way.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>Whether some field is being typed in, so that keys must not act as shortcuts.</summary>
    public static bool HasKeyboard => focused.Value is not null;

    /// <summary>What shows the text; the first label on the object or below it unless set.</summary>
    public Label Label { get => field ??= Object.GetBelow<Label>(includeInactive: true); set; }

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public string Text
    {
        get;
        set => (field, caret) = (value, value.Length);
    } = "";

    /// <summary>The most characters that can be typed.</summary>
    public int MaxLength { get; set; } = 200;

    public bool IsFocused => focused.Value == this;

    public void Focus()
    {
        if (IsFocused || !IsLive)
            return;

        focused.Value?.Blur();
        focused.Value = this;
        UiPointer.Selected = Object;
        (caret, lastEditAt) = (Text.Length, Time.RealSinceStartup);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;

        focused.Value = null;
        EditingEnded?.Invoke(Text);
    }

    void IPressHandler.Tapped(Touch touch)
    {
        if (CanvasGroup.AllowsUseOf(Object))
            Focus();
    }

    // Late, so that the key that ends the editing still counts as typing for everybody's frame hook.
    protected override void LateFrame()
    {
        if (IsFocused)
            ReadKeys();

        bool showsCaret = IsFocused && (Time.RealSinceStartup - lastEditAt) % BlinkPeriod < BlinkPeriod / 2;
        (Label.Text, Label.IsLiteral, Label.Caret) = (Text, true, showsCaret ? caret : null);
        Placeholder?.SetActive(Text.Length == 0);
    }

    protected override void Disabled() => Blur();

    private void ReadKeys()
    {
        if (UiPointer.Selected != Object || Keyboard.WasPressed(Keyboard.Back))
        {
            Blur();
            return;
        }

        foreach (char character in Keyboard.TypedText)
        {
            if (Text.Length < MaxLength && !char.IsControl(character) && !char.IsSurrogate(character))
                Edit(Text.Insert(caret, character.ToString()), caret + 1);
        }

        if (Keyboard.WasPressed("backspace") && caret > 0)
            Edit(Text.Remove(caret - 1, 1), caret - 1);
        if (Keyboard.WasPressed("delete") && caret < Text.Length)
            Edit(Text.Remove(caret, 1), caret);
        if (Keyboard.WasPressed("left"))
            Edit(Text, caret - 1);
        if (Keyboard.WasPressed("right"))
            Edit(Text, caret + 1);

        if (Keyboard.WasPressed("return") || Keyboard.WasPressed("keypad enter"))
        {
            Blur();
            Submitted?.Invoke(Text);
        }
    }

    private void Edit(string text, int newCaret)
    {
        bool isChange = text != Text;
        Text = text;
        (caret, lastEditAt) = (Math.Clamp(newCaret, 0, text.Length), Time.RealSinceStartup);
        if (isChange)
            Changed?.Invoke(text);
    }
}
