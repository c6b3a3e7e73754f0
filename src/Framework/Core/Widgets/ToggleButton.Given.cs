namespace Halvorn.Framework;

// The switch as the rest of the game sees it. The game's design names these members, and the settings screen, the
// switch's button and the bus call them; each hands its work to the private core in the other file.
public sealed partial class ToggleButton
{
    public void Init() => SetUp();

    public bool IsOn() => on;

    public void SetState(bool isOn) => Set(isOn);

    public void UpdateText() => WriteLabel();

    public void Toggle() => Flip();
}
