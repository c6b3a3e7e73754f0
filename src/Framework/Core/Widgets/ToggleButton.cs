namespace Halvorn.Framework;

/// <summary>
/// An on/off switch: a button with the tracks "On" and "Off", the knob "Toggle" and the label "Text". It starts on.
/// </summary>
public sealed class ToggleButton : Component
{
    private const string TABLE = "Halvorn.Framework.CommonUI";
    private const float KNOB_INSET = 20;
    private const float ON_TEXT_INSET = 32;
    private const float OFF_TEXT_INSET = 37.5f;

    [RunningState]
    private bool initialized;

    private bool on;

    public void Init()
    {
        if (initialized)
            return;

        initialized = true;
        SetState(true);
        Object.Get<Button>().Clicked += Toggle;
        EventManager.AddListener<Events.Localization.LocaleChanged>(this, UpdateText);
    }

    public bool IsOn() => on;

    public void SetState(bool isOn)
    {
        Init();
        on = isOn;
        Object.Child("On").SetActive(on);
        Object.Child("Off").SetActive(!on);
        Pin("Toggle", on ? Anchor.Right : Anchor.Left, on ? -KNOB_INSET : KNOB_INSET);
        Pin("Text", on ? Anchor.Left : Anchor.Right, on ? ON_TEXT_INSET : -OFF_TEXT_INSET);
        UpdateText();
    }

    public void UpdateText() => Object.Get<Label>("Text").Text = on
        ? LocalizationUtils.GetLocalizedString(TABLE, "settings-menu.on", "ON")
        : LocalizationUtils.GetLocalizedString(TABLE, "settings-menu.off", "OFF");

    public void Toggle()
    {
        SetState(!on);
        Object.Get<AnimatedUiElement>().OnToggle();
    }

    protected override void BeforeFirstFrame() => Init();

    private void Pin(string childName, Vector2 anchor, float x)
    {
        var child = Object.Child(childName);
        child.At(anchor, x, child.Rect.AnchoredPosition.Y);
    }
}
