namespace Steplings.Content;

/// <summary>
/// Keeps the player's figure in front of the joystick: while the joystick is held, its pad and knob leave out the
/// figure, from its feet to the top of its head or hat, so that a press that lands on the figure or a knob dragged
/// over its feet never hides it behind a ring and a disc. What lies off the figure shows as usual.
/// </summary>
internal sealed class JoystickOverFigure : Component
{
    /// <summary>Round the figure's box, in pixels, between the figure's outline and where the joystick shows again.</summary>
    public const float MARGIN_PIXELS = 2;

    private static readonly RuntimeLocal<(Vector2 Center, float Radius)> pad = new();

    /// <summary>
    /// The ring of the joystick as it shows now, in pixels from the window's bottom left; a radius of 0 while it does
    /// not show. A rival's name under it would have its letters cut by the ring and the knob.
    /// </summary>
    public static (Vector2 Center, float Radius) Pad => pad.Value;

    private Cutout cutout => field ??= Object.Get<Cutout>();

    private SceneObject ring => field ??= Object.Child("Background");

    protected override void LateFrame()
    {
        pad.Value = Object.Get<CanvasGroup>().Alpha > 0 && ring.IsActive ? Circle(ring.Get<Rect>()) : default;

        var box = HJoystick.Down && Camera.Main is { } camera
            && LevelGenerator.instance is { Player: { Object.IsActive: true } player }
            && camera.WorldToViewport(player.Object.Position).Z > 0
            ? RacerOnScreen.FigureBox(camera, player)
            : default;
        if (box.Width <= 0)
        {
            cutout.Area = default;
            return;
        }

        var size = Host.Current.Device.Size;
        var margin = new Vector2(MARGIN_PIXELS);
        cutout.Area = Area.Between(box.Min * size - margin, box.Max * size + margin);
        cutout.CornerRadius = cutout.Area.Width / 2;
    }

    private static (Vector2 Center, float Radius) Circle(Rect rect)
    {
        var (low, high) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        return ((low + high) / 2, MathF.Min(MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y)) / 2);
    }

    protected override void Disabled() => pad.Value = default;
}
