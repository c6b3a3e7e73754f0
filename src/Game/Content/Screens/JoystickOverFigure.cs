namespace Steplings.Content;

/// <summary>
/// Fades the joystick's pad and knob while they lie over the player's figure, which a press that lands on the figure
/// would otherwise hide behind a ring and a disc. Distances are in the picture's pixels.
/// </summary>
internal sealed class JoystickOverFigure : Component
{
    /// <summary>How much of the joystick still shows over the figure: enough to see where it points.</summary>
    public const float FADED = 0.3f;

    /// <summary>The figure's part that must show, in world units from its feet: up to the top of the head.</summary>
    private const float FIGURE_HEIGHT = 2.7f;

    private const float FIGURE_HALF_WIDTH = 0.55f;

    /// <summary>The share of the way to its new alpha that the joystick makes each second.</summary>
    private const float SPEED = 12;

    private const float PAD_RADIUS_IN_RADII = 1.75f;
    private const float KNOB_RADIUS_IN_RADII = 0.75f;

    private CanvasGroup pad => field ??= Object.Get<CanvasGroup>("Background");

    private CanvasGroup knob => field ??= Object.Get<CanvasGroup>("Handle");

    protected override void LateFrame()
    {
        float target = 1;
        if (HJoystick.Down && Camera.Main is { } camera && FigureBox(camera) is { } figure)
        {
            float radius = HJoystick.Radius * Host.Current.Device.Height / HJoystick.REFERENCE_HEIGHT;
            if (Touches(figure, HJoystick.StartPosition, radius * PAD_RADIUS_IN_RADII)
                || Touches(figure, HJoystick.EndPosition, radius * KNOB_RADIUS_IN_RADII))
            {
                target = FADED;
            }
        }

        // A press that lands on the figure is faded from the start; later the joystick comes and goes gently.
        float alpha = HJoystick.Pressed ? target : float.Lerp(pad.Alpha, target, MathF.Min(1, SPEED * Time.RealDelta));
        pad.Alpha = knob.Alpha = alpha;
    }

    /// <summary>Where the player's figure stands on screen, or nothing when there is none in front of the camera.</summary>
    private static Area? FigureBox(Camera camera)
    {
        if (LevelGenerator.instance is not { Player: { Object.IsActive: true } player })
            return null;

        var (size, feet) = (Host.Current.Device.Size, camera.WorldToViewport(player.Object.Position));
        if (feet.Z <= 0)
            return null;

        var head = camera.WorldToViewport(player.Object.Position + Vector3.Up * FIGURE_HEIGHT);
        float halfWidth = FIGURE_HALF_WIDTH / camera.ViewSizeAt(feet.Z).X * size.X;
        var (low, high) = (feet.XY * size, head.XY * size);
        return Area.Between(new Vector2(low.X - halfWidth, MathF.Min(low.Y, high.Y)),
            new Vector2(low.X + halfWidth, MathF.Max(low.Y, high.Y)));
    }

    private static bool Touches(Area box, Vector2 center, float radius) =>
        Vector2.Distance(Vector2.Clamp(center, box.Min, box.Max), center) < radius;
}
