namespace Steplings;

// The rival as the rest of the game sees it. The game's design names and shapes these members; each hands its work
// to the private core in the other files.
public sealed partial class NonPlayerCharacter
{
    public const float MIN_START_DELAY = 0;
    public const float MAX_START_DELAY = 0.5f;

    public override float GetAnimatorSpeed() => agent.Speed / initialSpeed;

    public override float GetKnockdownInterval() => 1;

    public override void OnCollectiblesFinished() => TurnBackForBlocks();

    public override void OnBridgeDoorPassed(Vector3 position) => EnterNextStage();

    public override void OnAllBridgesBlocked() => WaitBlocked();

    public override void SetMovementComponentActive(bool active) => SwitchAgent(active);

    public override void MultiplySpeed(float multiply) =>
        agent.Speed = multiply < 0 ? initialSpeed : agent.Speed * multiply;

    /// <summary>Sends the agent to a block of the rival's colour, or with enough of them to a bridge.</summary>
    public void ChooseDestination() => PickTarget();

    /// <summary>One of the bridges where a rival of this colour should build on its stage.</summary>
    public CraftableBridge GetDestinationBridge() => PickBridge();

    /// <summary>Hands a destination to the agent. A rival that cannot get there is out of the race.</summary>
    public void SetDestination(Vector3 position) => SendTo(position);

    /// <summary>Forgets the bridge and chooses afresh; it first leaves a bridge that it stands on.</summary>
    public void ResetDestination() => Replan();

    /// <summary>The player has won: the race is over for everyone.</summary>
    public void OnWin() => Halt();

    public void OnPlayerColorChanged(Events.Game.PlayerColorChange change) => GiveUpColorToPlayer(change);
}
