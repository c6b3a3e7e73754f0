namespace Steplings;

/// <summary>
/// A whirling obstacle that knocks down whoever is within its reach, again and again while they stay there. It strikes
/// in every physics step, not in every drawn frame: each blow adds to the throw, which must not grow with the frame rate.
/// </summary>
public sealed class Dummy : Component
{
    internal const float REACH = 1.2f;

    private const float SECONDS_PER_TURN = 0.5f;

    protected override void BeforeFirstFrame() =>
        Object.TweenRotation(Vector3.Up * 360, SECONDS_PER_TURN, Turn.FullWay).Eased(Ease.Linear).Looped();

    protected override void PhysicsStep()
    {
        foreach (var character in LevelGenerator.instance.Cast)
        {
            if (Vector3.Distance(character.Object.Position, Object.Position) < REACH)
                character.SetKnockDown(Object.Position);
        }
    }
}
