/*
 * Takes a tab's active and inactive colours from its own parts at set-up, then paints or fades
 * those parts as its pack is shown or hidden. SetUp must run first, because it fills the part and
 * colour fields that MarkActive, FadeTo and WriteName rely on.
 */
namespace Halvorn.Framework;

/// <summary>The tab of one pack. It comes in its active colours; while inactive, base and text swap theirs.</summary>
public sealed partial class SkinsMenuTabButton : Component
{
    private Color activeColor;
    private Color inactiveColor;
    private Color activeStrokeColor;
    private Image image = null!;
    private Image stroke = null!;
    private Label text = null!;
    private bool active;
    private string packId = "";

    private (Graphic Part, Color Color)[] ColorsWhen(bool active) => active
        ? [(image, activeColor), (stroke, activeStrokeColor), (text, inactiveColor)]
        : [(image, inactiveColor), (stroke, inactiveStrokeColor), (text, activeColor)];

    private void SetUp(string packId, int index)
    {
        (this.packId, Object.Name, active) = (packId, $"{packId}-tab", index == 0);
        (image, stroke) = (Object.Get<Image>("Base"), Object.Get<Image>("Stroke"));
        text = Object.Get<Label>("Base/Text");
        (activeColor, inactiveColor, activeStrokeColor) = (image.Color, text.Color, stroke.Color);
        // Paints only after the colours above are read, since painting first would lose the ones
        // the parts came with.
        foreach (var (part, color) in ColorsWhen(active))
            part.Color = color;

        WriteName();
        EventManager.AddListener<Events.Localization.LocaleChanged>(this, WriteName);
    }

    private void MarkActive(bool active)
    {
        // An unchanged state returns here, so refreshing all the tabs starts fades only on those
        // that switch.
        if (active == this.active)
            return;

        this.active = active;
        FadeTo(active);
    }

    private void FadeTo(bool active)
    {
        foreach (var (part, color) in ColorsWhen(active))
        {
            // Ends a fade still running on this part, which would otherwise compete with the new
            // one.
            Tween.KillAll(part);
            part.TweenColor(color, FADE_DURATION).Eased(Ease.Linear).InRealTime();
        }
    }

    private void WriteName() =>
        text.Text = LocalizationUtils.GetLocalizedString("Game", $"skins.{packId}", packId);
}
