namespace Steplings.Content;

/// <summary>
/// Greys an icon while the switch beside it is off, so that what is silenced can be told at a glance down the column
/// of icons, rather than from the small letters of each switch.
/// </summary>
internal sealed class DimmedWhileOff : Component
{
    private const float OFF_ALPHA = 0.6f;

    /// <summary>The name of the switch, a sibling, whose child "On" shows while it is on.</summary>
    public string Switch { get; init; } = "";

    private SceneObject on = null!;
    private Image image = null!;

    protected override void BeforeFirstFrame()
    {
        on = Object.Parent!.Child(Switch).Child("On");
        image = Object.Get<Image>();
    }

    protected override void LateFrame()
    {
        bool isOn = on.IsActiveSelf;
        image.IsGreyScale = !isOn;
        image.Color = image.Color with { A = isOn ? 1 : OFF_ALPHA };
    }
}
