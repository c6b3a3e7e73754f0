using static Steplings.FigureParameters;

namespace Steplings;

// Ladders, trampolines, slides and elevators.
public sealed partial class PlayerCharacter
{
    /// <summary>From a ladder's foot to where the figure takes hold of it.</summary>
    private static readonly Vector3 ladderGrip = new(0, 0.5f, -0.68f);

    private Ladder? activeLadder;

    /// <summary>A slide has just put the figure down; it stays there for a step.</summary>
    private bool slided;

    /// <summary>The move onto a ladder or off it.</summary>
    public Tween? ladderMovement { get; private set; }

    /// <summary>How high the figure may climb: no farther than it has laid rungs.</summary>
    public float ladderBlockY { get; set; } = float.MaxValue;

    public bool isOnElevator { get; private set; }

    public bool isClimbingLadder => activeLadder is not null;

    public void StartClimbLadder(Ladder ladder)
    {
        if (isClimbingLadder)
            return;

        (activeLadder, ladderBlockY) = (ladder, float.MaxValue);
        MoveAtLadder((ladder.Object.Position + ladderGrip) with { X = Object.Position.X }, 0.05f);
        Object.Rotation = ladder.Object.Rotation;
        Animator.SetBool(IsClimbingAnimationBool, true);
    }

    /// <summary>Steps back off the ladder's foot.</summary>
    public void EndClimbLadder()
    {
        if (activeLadder is not { } ladder)
            return;

        StopClimbing();
        MoveAtLadder(ladder.Object.Position - Vector3.Forward * 2, 0.2f);
    }

    /// <summary>Flies to a point in a high arc.</summary>
    public void Jump(Vector3 position)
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

    public void SlideStarted()
    {
        VibrationManager.Light();
        bridgePassTween?.Kill();
        controlable = false;
        Animator.SetTrigger(SlideAnimationTrigger);
    }

    public void SlideCompleted()
    {
        (slided, controlable) = (true, true);
        Animator.SetTrigger(ResetAnimationTrigger);
        Halt();
    }

    public void OnElevatorEnter() => isOnElevator = true;

    public void OnElevatorExit() => isOnElevator = false;

    public override void OnCollectiblesFinished() => ladderBlockY = Object.Position.Y;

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
        Animator.SetFloat(ClimbSpeedAnimationFloat, MathF.Sign(smoothMovement.Z));
        characterController.Move(new Vector3(smoothMovement.X, smoothMovement.Z, 0));
        if (Object.Position.Y > ladderBlockY)
            Object.Position = Object.Position with { Y = ladderBlockY };
    }
}
