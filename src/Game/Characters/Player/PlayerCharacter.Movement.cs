/*
 * Moves the figure by one of three paths: steering alone on an elevator, climbing on a ladder, or
 * else gravity and then steering. The vertical speed carries over between steps. The marks of a
 * revival or slide hold back movement until a step reaches the end of the third path.
 */
namespace Steplings;

// Running, turning and falling, once a physics step.
public sealed partial class PlayerCharacter
{
    /// <summary>The vertical speed that presses a standing figure onto the ground.</summary>
    private const float GROUNDED_VELOCITY = -5;

    private float velocityY;

    /// <summary>The figure has just been put somewhere; gravity leaves it there for a step.</summary>
    private bool revived;

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (isOnElevator)
        {
            HandleXZMovement();
            return;
        }

        if (isClimbingLadder)
        {
            HandleLadderClimbMovement();
            return;
        }

        // A failed figure goes on falling after play has ended.
        if ((GameManager.IsPlaying || failed) && !ragdollController.Ragdolled && controlable)
        {
            HandleYMovement();
            HandleXZMovement();
        }

        revived = slided = false;
    }

    private void HandleXZMovement()
    {
        SetState(steering.IsSteering ? State.RUNNING : State.IDLE);
        if (!steering.IsSteering)
            return;

        if (!slided)
            characterController.Move(steering.Displacement * powerUpSpeedCoefficient);
        Object.Rotation = CalculateCurrentRotation();
    }

    private Quaternion CalculateCurrentRotation()
    {
        float yaw = Object.EulerAngles.Y;
        var direction = steering.Direction;
        float heading = MathF.Atan2(direction.X, direction.Y) * Maths.RadiansToDegrees;
        // Turns the shorter way round: from yaw 350 to heading 10 is 20 degrees, so this step adds
        // 3.
        return Quaternion.Euler(0, yaw + Maths.DeltaAngle(yaw, heading) * ANGLE_COEFFICIENT, 0);
    }

    /// <summary>
    /// Looks from 0.15 to 1.85 below the feet, so that low steps don't start a fall.
    /// </summary>
    private bool IsDropSmall(Vector3 feet) =>
        Physics.CheckCapsule(feet + Vector3.Down * 0.75f, feet + Vector3.Down * 1.25f, radius: 0.6f, groundLayer);

    private void HandleYMovement()
    {
        var feet = Object.Position;
        float radius = characterController.Radius;
        bool isOnGround = Physics.CheckSphere(feet + Vector3.Up * (radius - 0.2f), radius - 0.05f, groundLayer);
        if (isOnGround && velocityY < 0)
            velocityY = GROUNDED_VELOCITY;

        if (!isOnGround && !IsDropSmall(feet))
            SetState(State.FALLING);
        // Once no stage is left, the comparison with null is false and nothing is thrown off.
        if (currentState == State.FALLING && feet.Y < Stage?.Object.Position.Y - 1)
            ExplodeCollectibles();
        // Needs force, since a falling figure refuses other changes of state.
        if (currentState == State.FALLING && isOnGround)
            SetState(steering.IsHeld ? State.RUNNING : State.IDLE, force: true);

        velocityY += GRAVITY;
        if (!revived && !slided)
            characterController.Move(Vector3.Up * (velocityY * Time.Step));
    }
}
