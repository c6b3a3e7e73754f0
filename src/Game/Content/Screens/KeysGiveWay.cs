namespace Steplings.Content;

/// <summary>
/// Lets the bar of spent keys give way to the button that offers more: the two share a place, and as the bar fades out
/// the button fades in, so that for a frame or two the half-seen button stood over the bar's grey keys. While both
/// show, the bar leaves out the button's outline as it grows, and only the room's backdrop lies under the button.
/// </summary>
internal sealed class KeysGiveWay : Component
{
    /// <summary>The button's corners, as a share of its height.</summary>
    private const float CORNER_SHARE = 0.34f;

    private Cutout cutout => field ??= Object.Get<Cutout>();

    private CanvasGroup bar => field ??= Object.Get<CanvasGroup>();

    private SceneObject button => field ??= Object.Parent!.FindChild("KeyRefillButton")!;

    protected override void LateFrame()
    {
        if (!button.IsActive || button.Get<CanvasGroup>().Alpha <= 0 || bar.Alpha <= 0)
        {
            cutout.Area = default;
            return;
        }

        var rect = button.Rect;

        var (one, other) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        cutout.Area = Area.Between(Vector2.Min(one, other), Vector2.Max(one, other));
        cutout.CornerRadius = CORNER_SHARE * cutout.Area.Height;
    }
}
