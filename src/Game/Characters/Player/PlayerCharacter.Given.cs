namespace Steplings;

// The player's figure as the rest of the game sees it. The game's design names and shapes these members, and the
// props, the ladders and the level builder call them; each hands its work to the private core in the other files.
public sealed partial class PlayerCharacter
{
    public const int WIN_REWARD = 100;

    /// <summary>The animator's parameters that only the player's figure sets; see <see cref="FigureParameters"/>.</summary>
    public const string IsJumpingAnimationTrigger = FigureParameters.IsJumpingAnimationTrigger;

    /// <inheritdoc cref="IsJumpingAnimationTrigger"/>
    public const string SlideAnimationTrigger = FigureParameters.SlideAnimationTrigger;

    /// <inheritdoc cref="IsJumpingAnimationTrigger"/>
    public const string ClimbSpeedAnimationFloat = FigureParameters.ClimbSpeedAnimationFloat;

    /// <summary>How far the figure runs in one physics step.</summary>
    public const float MOVEMENT = 0.25f;

    /// <summary>The share of the remaining turn that the figure makes in one physics step.</summary>
    public const float ANGLE_COEFFICIENT = 0.15f;

    public LayerMask groundLayer { get; set; }

    /// <summary>The move onto a ladder or off it.</summary>
    public Tween? ladderMovement { get; private set; }

    public bool isOnElevator { get; private set; }

    public bool isClimbingLadder => activeLadder is not null;

    /// <summary>How high the figure may climb: no farther than it has laid rungs.</summary>
    public float ladderBlockY { get; set; } = float.MaxValue;

    public float powerUpSpeedCoefficient { get; set; } = 1;

    public override float GetAnimatorSpeed() => 1;

    public override float GetKnockdownInterval() => 2;

    public override void OnCollectiblesFinished() => ladderBlockY = Object.Position.Y;

    public override void OnBridgeDoorPassed(Vector3 position) => velocityY = 0;

    public override void OnAllBridgesBlocked() => GiveUp();

    public override void SetMovementComponentActive(bool active) =>
        characterController.IsEnabled = obstacle.IsEnabled = active;

    public override void MultiplySpeed(float multiply) => powerUpSpeedCoefficient = multiply < 0 ? 1 : multiply;

    public override void CollectPowerUp(PowerUp powerUp) => TakePowerUp(powerUp);

    /// <summary>Flies to a point in a high arc.</summary>
    public void Jump(Vector3 position) => JumpTo(position);

    public void SlideStarted() => BeginSlide();

    public void SlideCompleted() => EndSlide();

    public void OnElevatorEnter() => isOnElevator = true;

    public void OnElevatorExit() => isOnElevator = false;

    public void StartClimbLadder(Ladder ladder) => TakeHoldOf(ladder);

    /// <summary>Steps back off the ladder's foot.</summary>
    public void EndClimbLadder() => StepOffLadder();

    /// <summary>Restacks the carried blocks at the level's present block height.</summary>
    public void SetBlocksHeight() => Restack(LevelGenerator.instance.CollectibleHeight);

    /// <summary>Ends a bonus level, whose gems have been paid one by one.</summary>
    public void WinBonusLevel() => EndBonusLevel();

    /// <summary>Puts on what is worn now in the pack that changed, whichever skin the news names.</summary>
    public void OnSkinChanged(Events.Skins.SkinChanged change) => WearChangedSkin(change);

    /// <summary>Spaces the stack by the block that is worn again, also on a bonus level.</summary>
    public void OnSkinPreviewEnded() => RestackForWornBlock();

    /// <summary>Not forced, so that a figure that is falling goes on falling.</summary>
    public void OnFail() => StandStill();

    public void OnRevive() => Revive();
}
