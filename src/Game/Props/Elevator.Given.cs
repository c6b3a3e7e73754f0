namespace Steplings;

// The lift as the rest of the game sees it: the game's design names these members, and the level's template sets its
// parts.
public sealed partial class Elevator
{
    public const float SPEED = 5;

    public enum State
    {
        DOWN,
        MOVING_UP,
        UP,
        MOVING_DOWN,
    }

    /// <summary>Closed at x scale 1 and open at 0, like <see cref="endDoor"/>.</summary>
    public SceneObject startDoor { get; init; } = null!;

    public SceneObject endDoor { get; init; } = null!;

    /// <summary>At the height of the upper floor.</summary>
    public SceneObject end { get; init; } = null!;

    /// <summary>The platform that moves.</summary>
    public SceneObject basePart { get; init; } = null!;

    public int stageChangeCount { get; init; } = 1;

    /// <summary>Shuts the shaft off from the upper floor, except while the platform waits there.</summary>
    public Collider blocker { get; init; } = null!;

    public State currentState { get; private set; }
}
