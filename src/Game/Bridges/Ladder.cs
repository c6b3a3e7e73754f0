namespace Steplings;

/// <summary>
/// Makes the bridge on its object a climb. The trigger at its foot puts the player on the ladder, and takes it off
/// again when it comes back down.
/// </summary>
public sealed partial class Ladder : Component
{
    private const float FOOT_HEIGHT = 0.05f;

    private PlayerCharacter? player;

    /// <summary>The climb has begun and the player has not left the foot yet.</summary>
    private bool flag;

    /// <summary>Forgets a climb that has ended elsewhere than at the foot.</summary>
    internal void Release() => (player, flag) = (null, false);

    protected override void TriggerEnter(Collider other)
    {
        if (other.Object.FindAbove<PlayerCharacter>() is not { } comer)
            return;

        if (player is null)
            TryStartClimb(comer);
        else if (!flag)
            EndClimb(player);
    }

    protected override void TriggerStay(Collider other)
    {
        bool isPullingDown = HJoystick.Down && HJoystick.Get.Y < 0;
        if (player is not null && flag && isPullingDown && player.Object.Position.Y <= Object.Position.Y + FOOT_HEIGHT)
            EndClimb(player);
    }

    protected override void TriggerExit(Collider other)
    {
        if (player is { ladderMovement: not { IsActive: true } })
            flag = false;
    }

    private void TryStartClimb(PlayerCharacter comer)
    {
        bool canClimb = comer.GetCollectiblesCount() > 0
            || Object.Get<CraftableBridge>().GetConsecutiveColorCraftPiecesCount(comer.color) > 0;
        if (!canClimb)
            return;

        player = comer;
        if (comer.ladderMovement is { IsActive: true })
            return;

        comer.StartClimbLadder(this);
        flag = true;
    }

    private void EndClimb(PlayerCharacter climber)
    {
        climber.EndClimbLadder();
        Release();
    }
}
