namespace Steplings;

/// <summary>From the user's finger to a smoothed displacement of the player's figure, once a frame.</summary>
internal sealed class PlayerSteering(PlayerCharacter figure)
{
    private const int NO_POINTER = -1;
    private const float SMOOTHING_DURATION = 0.05f;

    private CameraController cameraController = null!;
    private int pointerId = NO_POINTER;
    private bool mouseDrag;
    private bool isFirstMove;
    private Vector3 smoothMovementTarget;

    /// <summary>Where the smoothing set out from, as it began; none before it begins.</summary>
    private Vector3? smoothMovementStart;

    /// <summary>Played again whenever the target changes, which steering does in almost every frame.</summary>
    private Tween? movementSmoother;

    /// <summary>A finger is held that is, or has been, off every control.</summary>
    public bool MouseDown { get; private set; }

    /// <summary>The direction of steering along the world's x and z; zero without one.</summary>
    public Vector2 PointerMovement { get; private set; }

    /// <summary>The displacement of one physics step, before any power-up.</summary>
    public Vector3 SmoothMovement { get; private set; }

    public bool IsSteering => MouseDown && mouseDrag && PointerMovement != Vector2.Zero && IsPointerDown();

    private Action<float> smoothMovementBy => field ??= share =>
    {
        smoothMovementStart ??= SmoothMovement;
        SmoothMovement = Vector3.Lerp(smoothMovementStart.Value, smoothMovementTarget, share);
    };

    /// <summary>Turns with the camera from now on, so that up on the screen is always away from it.</summary>
    public void Follow(CameraController camera) => cameraController = camera;

    public void Update()
    {
        TrackPointer();
        if (!MouseDown)
            MouseDown = IsPointerDown() && !Ui.IsPointerOverGameObject();
        else if (HJoystick.Down && figure.currentState != Character.State.FALLING)
            FollowJoystick();

        if (GameManager.IsOver)
            Halt();
        SmoothTowards(new Vector3(PointerMovement.X, 0, PointerMovement.Y) * PlayerCharacter.MOVEMENT);
    }

    /// <summary>Stops at once. A finger that is still held steers again from the next frame.</summary>
    public void Halt()
    {
        movementSmoother?.Kill();
        (PointerMovement, SmoothMovement, smoothMovementTarget) = (Vector2.Zero, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>The first finger on the screen, or only the given one.</summary>
    private static int GetPointerId(int? finger = null)
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (!touch.IsLifted && (finger is null || touch.Finger == finger))
                return touch.Finger;
        }

        return NO_POINTER;
    }

    private bool IsPointerDown() => GetPointerId(pointerId) != NO_POINTER;

    private void TrackPointer()
    {
        if (IsPointerDown())
            return;

        if (MouseDown)
            Halt();
        (MouseDown, mouseDrag, pointerId) = (false, false, GetPointerId());
    }

    private void FollowJoystick()
    {
        mouseDrag = true;
        if (!HJoystick.Dragging)
            return;

        if (!isFirstMove && GameManager.IsPlaying)
        {
            isFirstMove = true;
            EventManager.Call<Events.Game.PlayerStart>();
        }

        float swing = cameraController.GetHorizontal(figure.Object.Position.X);
        PointerMovement = HMath.RotateVector(HJoystick.Get, swing).Normalized;
    }

    private void SmoothTowards(Vector3 target)
    {
        if (Vector3.DistanceSquared(target, smoothMovementTarget) < 1e-10f)
            return;

        (smoothMovementTarget, smoothMovementStart) = (target, null);
        if (movementSmoother?.Replay() != true)
        {
            movementSmoother = Tween.Between(0, 1, SMOOTHING_DURATION, smoothMovementBy).Eased(Ease.Linear)
                .For(figure);
        }
    }
}
