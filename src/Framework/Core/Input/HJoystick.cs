namespace Halvorn.Framework;

/// <summary>
/// The on-screen joystick. It follows one finger from where that landed, and is refreshed before any other component's
/// frame. Positions are pixels from the bottom left.
/// </summary>
public sealed partial class HJoystick : Component
{
    /// <summary>The height of the screen on which <see cref="Radius"/> is measured.</summary>
    public const float REFERENCE_HEIGHT = 1280;

    private const int NO_POINTER = -1;

    private Config config = new();
    private int pointerId = NO_POINTER;
    private bool mouseDown;
    private bool mousePressed;
    private bool mouseDrag;
    private Vector2 pointerStartPosition;
    private Vector2 pointerEndPosition;
    private Vector2 pointerMovement;
    private Vector2 pointerMovementNormalized;
    private bool hidden;

    public static HJoystick instance => Singleton.Get<HJoystick>();

    public static new bool Enabled => instance.config.enabled;

    /// <summary>Whether the joystick is to be drawn under a finger.</summary>
    public static bool Visible => Enabled && instance.config.show && !instance.hidden;

    /// <summary>Whether it is also to be drawn, at its resting place, between touches.</summary>
    public static bool AlwaysVisible => Visible && AlwaysShow;

    public static bool AlwaysShow => instance.config.alwaysShow;

    public static float Alpha => instance.config.alpha;

    /// <inheritdoc cref="Config.radius"/>
    public static float Radius => instance.config.radius;

    public static bool Down => instance.IsDown();

    /// <summary>True only in the frame in which a finger is first followed.</summary>
    public static bool Pressed => instance.IsPressed();

    /// <summary>Whether the finger is outside the dead zone.</summary>
    public static bool Dragging => instance.mouseDrag;

    /// <summary>The direction and strength: a vector of length 0 to 1.</summary>
    public static Vector2 Get => instance.pointerMovement;

    /// <summary>The direction alone, or zero.</summary>
    public static Vector2 Normalized => instance.pointerMovementNormalized;

    /// <summary>The joystick's centre.</summary>
    public static Vector2 StartPosition => instance.pointerStartPosition;

    /// <summary>Where its handle is.</summary>
    public static Vector2 EndPosition => instance.pointerEndPosition;

    public static void Show() => instance.hidden = false;

    public static void Hide() => instance.hidden = true;

    public bool IsDown() => mouseDown;

    public bool IsPressed() => mousePressed;

    /// <summary>Whether the followed finger is on the screen.</summary>
    public bool IsPointerDown() => FollowedTouch() is { IsLifted: false };

    /// <summary>The finger of the first touch on the screen, or -1 when there is none.</summary>
    public int GetPointerId()
    {
        var touches = Input.touchList;
        for (int i = 0; i < touches.Count; i++)
        {
            if (!touches[i].IsLifted)
                return touches[i].Finger;
        }

        return NO_POINTER;
    }

    /// <summary>Where the followed finger is; zero when it is not on the screen.</summary>
    public Vector2 GetPointerPosition() => FollowedTouch() is { IsLifted: false } touch ? touch.Position : Vector2.Zero;

    /// <summary>Lets go of the finger: nothing is followed, and the joystick points nowhere.</summary>
    public void ResetData()
    {
        mouseDown = mousePressed = mouseDrag = false;
        pointerId = NO_POINTER;
        pointerMovement = pointerMovementNormalized = Vector2.Zero;
    }

    /// <summary>Puts the joystick where it rests between touches.</summary>
    public void ResetPointerPosition() =>
        pointerStartPosition = pointerEndPosition = Host.Current.Device.Size / new Vector2(2, 5);

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        config = App.GetJoystickConfig();
        EventManager.AddListener<Events.Core.PreUpdate>(this, OnPreUpdate);
    }

    /// <summary>The first touch of the followed finger, whatever its phase.</summary>
    private Touch? FollowedTouch()
    {
        var touches = Input.touchList;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Finger == pointerId)
                return touches[i];
        }

        return null;
    }

    private void OnPreUpdate()
    {
        if (!config.enabled)
            return;

        if (!IsPointerDown())
        {
            if (mouseDown)
                ResetData();
            pointerId = NO_POINTER;
        }

        // A press lasts one update.
        mousePressed = false;
        if (pointerId == NO_POINTER)
            pointerId = GetPointerId();
        if (!IsPointerDown())
        {
            ResetPointerPosition();
            return;
        }

        var position = GetPointerPosition();
        pointerEndPosition = position;
        if (mouseDown)
        {
            Follow(position);
            return;
        }

        pointerStartPosition = position;
        mouseDown = mousePressed = true;
    }

    private void Follow(Vector2 position)
    {
        float radius = config.radius * Host.Current.Device.Height / REFERENCE_HEIGHT;
        var offset = position - pointerStartPosition;
        float distance = offset.Length();

        pointerEndPosition = position;
        mouseDrag = distance >= radius * config.deadZone;
        pointerMovementNormalized = mouseDrag ? offset.Normalized : Vector2.Zero;
        pointerMovement = pointerMovementNormalized * MathF.Min(radius, distance) / radius;
        if (!mouseDrag || distance <= radius)
            return;

        if (config.dynamic)
            pointerStartPosition = position - pointerMovementNormalized * radius;
        else
            pointerEndPosition = pointerStartPosition + pointerMovementNormalized * radius;
    }
}
