namespace Steplings;

// From the finger to a smoothed displacement, once a frame.
public sealed partial class PlayerCharacter
{
    /// <summary>How far the figure runs in one physics step.</summary>
    public const float MOVEMENT = 0.25f;

    private const int NO_POINTER = -1;
    private const float SMOOTHING_DURATION = 0.05f;

    private CameraController cameraController = null!;
    private int pointerId = NO_POINTER;

    /// <summary>A finger is held that is, or has been, off every control.</summary>
    private bool mouseDown;

    private bool mouseDrag;
    private bool isFirstMove;

    /// <summary>The direction of steering along the world's x and z; zero without one.</summary>
    private Vector2 pointerMovement;

    private Vector3 smoothMovement;
    private Vector3 smoothMovementTarget;

    /// <summary>Where the smoothing set out from, as it began; none before it begins.</summary>
    private Vector3? smoothMovementStart;

    /// <summary>Played again whenever the target changes, which steering does in almost every frame.</summary>
    private Tween? movementSmoother;

    private Action<float> smoothMovementBy => field ??= share =>
    {
        smoothMovementStart ??= smoothMovement;
        smoothMovement = Vector3.Lerp(smoothMovementStart.Value, smoothMovementTarget, share);
    };

    private bool isSteering => mouseDown && mouseDrag && pointerMovement != Vector2.Zero && IsPointerDown();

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

    private void UpdateSteering()
    {
        TrackPointer();
        if (!mouseDown)
            mouseDown = IsPointerDown() && !Ui.IsPointerOverGameObject();
        else if (HJoystick.Down && currentState != State.FALLING)
            FollowJoystick();

        if (GameManager.IsOver)
            Halt();
        SmoothTowards(new Vector3(pointerMovement.X, 0, pointerMovement.Y) * MOVEMENT);
    }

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

        // Turned with the camera, so that up on the screen is always away from it.
        float swing = cameraController.GetHorizontal(Object.Position.X);
        pointerMovement = HMath.RotateVector(HJoystick.Get, swing).Normalized;
    }

    private void SmoothTowards(Vector3 target)
    {
        if (Vector3.DistanceSquared(target, smoothMovementTarget) < 1e-10f)
            return;

        (smoothMovementTarget, smoothMovementStart) = (target, null);
        if (movementSmoother?.Replay() != true)
            movementSmoother = Tween.Between(0, 1, SMOOTHING_DURATION, smoothMovementBy).Eased(Ease.Linear).For(this);
    }

    /// <summary>Stops at once. A finger that is still held steers again from the next frame.</summary>
    private void Halt()
    {
        movementSmoother?.Kill();
        (pointerMovement, smoothMovement, smoothMovementTarget) = (Vector2.Zero, Vector3.Zero, Vector3.Zero);
    }
}
