namespace Steplings;

/// <summary>From the user's finger to a smoothed displacement of the player's figure, once a frame.</summary>
internal sealed class PlayerSteering : IComponentPart
{
    private const int NO_POINTER = -1;
    private const float SMOOTHING_DURATION = 0.05f;

    private PlayerCharacter figure = null!;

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
    private bool mouseDown;

    /// <summary>The direction of steering along the world's x and z; zero without one.</summary>
    private Vector2 pointerMovement;

    private Vector3 smoothMovement;

    public PlayerSteering(PlayerCharacter figure) => this.figure = figure;

    /// <summary>For a copy of the figure, which takes the fields of the original.</summary>
    private PlayerSteering() { }

    /// <inheritdoc cref="mouseDown"/>
    public bool IsHeld => mouseDown;

    /// <inheritdoc cref="pointerMovement"/>
    public Vector2 Direction => pointerMovement;

    /// <summary>The displacement of one physics step, before any power-up.</summary>
    public Vector3 Displacement => smoothMovement;

    public bool IsSteering => mouseDown && mouseDrag && pointerMovement != Vector2.Zero && IsPointerDown();

    private Action<float> smoothMovementBy => field ??= share =>
    {
        smoothMovementStart ??= smoothMovement;
        smoothMovement = Vector3.Lerp(smoothMovementStart.Value, smoothMovementTarget, share);
    };

    /// <summary>Turns with the camera from now on, so that up on the screen is always away from it.</summary>
    public void Follow(CameraController camera) => cameraController = camera;

    public void Update()
    {
        TrackPointer();
        if (!mouseDown)
            mouseDown = IsPointerDown() && !Ui.IsPointerOverGameObject();
        else if (HJoystick.Down && figure.currentState != Character.State.FALLING)
            FollowJoystick();

        if (GameManager.IsOver)
            Halt();
        SmoothTowards(new Vector3(pointerMovement.X, 0, pointerMovement.Y) * PlayerCharacter.MOVEMENT);
    }

    /// <summary>Stops at once. A finger that is still held steers again from the next frame.</summary>
    public void Halt()
    {
        movementSmoother?.Kill();
        (pointerMovement, smoothMovement, smoothMovementTarget) = (Vector2.Zero, Vector3.Zero, Vector3.Zero);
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

        if (mouseDown)
            Halt();
        (mouseDown, mouseDrag, pointerId) = (false, false, GetPointerId());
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
        pointerMovement = HMath.RotateVector(HJoystick.Get, swing).Normalized;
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
