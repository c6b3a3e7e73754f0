namespace Steplings;

// Ladders, trampolines, slides and elevators.
public sealed partial class PlayerCharacter
{
    /// <summary>From a ladder's foot to where the figure takes hold of it.</summary>
    private static readonly Vector3 ladderGrip = new(0, 0.5f, -0.68f);

    private Ladder? activeLadder;

    /// <summary>A slide has just put the figure down; it stays there for a step.</summary>
    private bool slided;

    private void TakeHoldOf(Ladder ladder)
    {
        if (isClimbingLadder)
            return;

        activeLadder = ladder;
        var grip = (ladder.Object.Position + ladderGrip) with { X = Object.Position.X };

        // A cap below the grip was left by an earlier climb or run-out and would pull the figure off this ladder's
        // foot; a cap above it still holds.
        if (ladderBlockY < grip.Y)
            ladderBlockY = float.MaxValue;
        MoveAtLadder(grip, 0.05f);
        Object.Rotation = ladder.Object.Rotation;
        Animator.SetBool(IsClimbingAnimationBool, true);
    }

    private void StepOffLadder()
    {
        if (activeLadder is not { } ladder)
            return;

        StopClimbing();
        MoveAtLadder(ladder.Object.Position - Vector3.Forward * 2, 0.2f);
    }

    private void JumpTo(Vector3 position)
    {
        VibrationManager.Light();
        Animator.SetBool(IsJumpingAnimationTrigger, true);
        controlable = false;
        Object.TweenJump(position, height: 5, duration: 1).Eased(Ease.Linear).OnComplete(() =>
        {
            controlable = true;
            Animator.SetBool(IsJumpingAnimationTrigger, false);
        });
    }

    private void BeginSlide()
    {
        VibrationManager.Light();
        bridgePassTween?.Kill();
        controlable = false;
        Animator.SetTrigger(SlideAnimationTrigger);
    }

    private void EndSlide()
    {
        (slided, controlable) = (true, true);
        Animator.SetTrigger(ResetAnimationTrigger);
        steering.Halt();
    }

    protected override void OnOwnStepReached() => ladderBlockY = float.MaxValue;

    protected override void StopClimbing()
    {
        base.StopClimbing();
        activeLadder?.Release();
        activeLadder = null;
        if (ladderMovement is not { IsActive: true })
            return;

        ladderMovement.Kill();
        controlable = true;
    }

    private void MoveAtLadder(Vector3 end, float duration)
    {
        controlable = false;
        ladderMovement?.Kill();
        ladderMovement = Object.TweenPosition(end, duration).Eased(Ease.Linear).OnComplete(() => controlable = true);
    }

    /// <summary>Forwards on the joystick is up.</summary>
    private void HandleLadderClimbMovement()
    {
        // A figure that has been stopped stays as it is; a snap onto the ladder, out of control, still climbs.
        if (!characterController.IsEnabled && controlable)
            return;

        var movement = steering.Displacement;
        Animator.SetFloat(ClimbSpeedAnimationFloat, MathF.Sign(movement.Z));
        characterController.Move(new Vector3(movement.X, movement.Z, 0));
        if (Object.Position.Y > ladderBlockY)
            Object.Position = Object.Position with { Y = ladderBlockY };
    }
}
