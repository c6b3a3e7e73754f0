namespace Halvorn.Framework;

// The overlay as the rest of the game sees it. The game's design names these members, and the overlay's tap calls
// them; each hands its work to the private core in the other file.
public sealed partial class StartOverlay
{
    public const float TEXT_SCALE_CHANGE_X = 0.08f;
    public const float TEXT_SCALE_CHANGE_Y = 0.064f;
    public const float TEXT_ANIMATION_STEP = 0.2f;
    public const float TEXT_ANIMATION_INTERVAL = 0.75f;

    /// <summary>Starts the race at once, whatever a tap elsewhere would have to pass.</summary>
    public void OnClick() => EventManager.Call<Events.Progression.Start>();

    /// <summary>Starts the text's breathing afresh from its first size.</summary>
    public void OnInit() => Breathe();
}
