/*
 * Keeps one flag and makes the children match it: Set stores the flag, shows one track, moves the
 * knob and the label to opposite ends and writes the text. SetUp does its work once, whether it is
 * reached through Init, Set or the first frame. A press goes to Flip.
 */
namespace Halvorn.Framework;

/// <summary>
/// An on/off switch: a button with the tracks "On" and "Off", the knob "Toggle" and the label "Text". It starts on.
/// </summary>
public sealed partial class ToggleButton : Component
{
    private const string TABLE = "Halvorn.Framework.CommonUI";
    private const float KNOB_INSET = 20;
    private const float ON_TEXT_INSET = 32;
    private const float OFF_TEXT_INSET = 37.5f;

    [RunningState]
    private bool initialized;

    private bool on;

    private void SetUp()
    {
        if (initialized)
            return;

        // Raised before Set, which calls SetUp in turn; the other way round the two would call
        // each other without end.
        initialized = true;
        Set(true);
        Object.Get<Button>().Clicked += Flip;
        EventManager.AddListener<Events.Localization.LocaleChanged>(this, WriteLabel);
    }

    private void Set(bool isOn)
    {
        SetUp();
        on = isOn;
        Object.Child("On").SetActive(on);
        Object.Child("Off").SetActive(!on);
        // Offsets on the right are negative: when on, the knob is at -20 from the right and the
        // label at 32 from the left.
        Pin("Toggle", on ? Anchor.Right : Anchor.Left, on ? -KNOB_INSET : KNOB_INSET);
        Pin("Text", on ? Anchor.Left : Anchor.Right, on ? ON_TEXT_INSET : -OFF_TEXT_INSET);
        WriteLabel();
    }

    private void WriteLabel() => Object.Get<Label>("Text").Text = on
        ? LocalizationUtils.GetLocalizedString(TABLE, "settings-menu.on", "ON")
        : LocalizationUtils.GetLocalizedString(TABLE, "settings-menu.off", "OFF");

    private void Flip()
    {
        Set(!on);
        Object.Get<AnimatedUiElement>().OnToggle();
    }

    protected override void BeforeFirstFrame() => SetUp();

    private void Pin(string childName, Vector2 anchor, float x)
    {
        var child = Object.Child(childName);
        child.At(anchor, x, child.Rect.AnchoredPosition.Y);
    }
}
