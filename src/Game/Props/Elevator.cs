namespace Steplings;

/// <summary>
/// A lift that carries the player to a later stage. Its object has two triggers: one in the cabin, which calls it up,
/// and one beyond the upper door, which sends it down again.
/// </summary>
public sealed partial class Elevator : Component
{
    private const float DOOR_SECONDS = 0.25f;

    private PlayerCharacter? player;

    /// <summary>By the height in the world, not the shaft's: the higher up a lift stands, the slower it is.</summary>
    private float rideSeconds => end.Position.Y / SPEED;

    // A skip takes the rider to the podium.
    protected override void BeforeFirstFrame() =>
        EventManager.AddListener<Events.Progression.Win>(this, () => player = null);

    protected override void TriggerEnter(Collider other)
    {
        if (other.Object.FindAbove<PlayerCharacter>() is not { } rider)
            return;

        if (currentState == State.DOWN && IsLevelWith(Object))
            GoUp(rider);
        else if (currentState == State.UP && other.Object.FindBelow<PlayerCharacter>() == player && IsLevelWith(end))
            GoDown();

        bool IsLevelWith(SceneObject floor) => MathF.Abs(other.Object.Position.Y - floor.Position.Y) < 1;
    }

    protected override void Frame()
    {
        if (currentState is State.MOVING_UP or State.MOVING_DOWN && player is not null)
            player.Object.LocalPosition = player.Object.LocalPosition with { Y = 0 };
    }

    private static void SetClosed(SceneObject door, bool closed) =>
        door.TweenScale(Axis.X, closed ? 1 : 0, DOOR_SECONDS).Eased(Ease.Linear);

    private void GoUp(PlayerCharacter rider)
    {
        (currentState, player) = (State.MOVING_UP, rider);
        SetClosed(startDoor, true);
        rider.OnElevatorEnter();
        basePart.TweenPosition(Axis.Y, end.Position.Y, rideSeconds).Eased(Ease.Linear).OnComplete(Completed);
        rider.Object.SetParent(basePart);
    }

    private void GoDown()
    {
        (currentState, player) = (State.MOVING_DOWN, null);
        blocker.IsEnabled = true;
        SetClosed(endDoor, true);
        basePart.TweenLocalPosition(Axis.Y, 0, rideSeconds).Eased(Ease.Linear).OnComplete(Completed);
    }

    private void Completed()
    {
        player?.Dismount();
        player?.OnElevatorExit();
        if (currentState == State.MOVING_DOWN)
        {
            currentState = State.DOWN;
            SetClosed(startDoor, false);
            return;
        }

        currentState = State.UP;
        player?.ChangeStage(stageChangeCount, true);
        SetClosed(endDoor, false);
        blocker.IsEnabled = false;
    }
}
