namespace Steplings.Harness;

// Getting to a place: round holes and obstacles, clear of danger, and not over the edge.
public sealed partial class Pilot
{
    private const float RunningSpeed = PlayerCharacter.MOVEMENT / Time.Step;
    private const float DummyBerth = 2.4f;
    private const float RivalBerth = 3;

    /// <summary>Pushing for this long without getting anywhere, the pilot tries another way.</summary>
    private const float StuckSeconds = 0.7f;

    private static readonly float[] swerves = [0, 25, -25, 50, -50, 80, -80];

    private (Vector3 Place, double Time) lastProgress;
    private (float Angle, double Until) detour;

    /// <summary>How far the figure runs between two looks.</summary>
    private float Stride => RunningSpeed * MathF.Max(skill.Reaction, Time.Delta);

    private IEnumerable<Vector3> Dummies =>
        stage!.Object.FindChild("DummyPlace") is { } place ? [place.Position] : [];

    private static Vector2 Straight(Vector3 goal) => (goal - Position).XZ.Normalized;

    private Vector2 Towards(Vector3 goal)
    {
        var path = Navigation.FindPath(Position, goal, reach: 1.5f);

        // Off the walkable ground it has just been set down by a ride, and those all face forwards.
        if (path.Count == 0)
            return Navigation.FindNearest(Position, 1) is null ? Vector2.UnitY : Straight(goal);

        var corner = path.Skip(1).FirstOrDefault(point => Vector3.Distance(point, Position) > 0.3f + Stride / 2, goal);
        var direction = (Straight(corner) + Repulsion(Straight(corner))).Normalized;
        float lookAhead = MathF.Min(0.5f + Stride, Vector3.Distance(corner, Position));
        return swerves
            .Select(angle => HMath.RotateVector(direction, angle))
            .FirstOrDefault(way => IsGround(Position + new Vector3(way.X, 0, way.Y) * lookAhead), Straight(corner));
    }

    private static bool IsGround(Vector3 place) =>
        Physics.Raycast(new Ray(place + Vector3.Up * 1.5f, Vector3.Down), 3, Layers.Ground) is not null;

    private Vector2 Repulsion(Vector2 heading)
    {
        var push = Vector2.Zero;
        foreach (var dummy in Dummies)
            push += Shy(dummy, DummyBerth + Stride / 2);
        foreach (var rival in LevelGenerator.instance.NonPlayers)
        {
            if (skill.IsWary && rival.GetCollectiblesCount() > Load && IsInView(rival.Object.Position))
                push += Shy(rival.Object.Position, RivalBerth);
        }

        return push;

        // Away from the danger and past it, on the side to which the figure is heading anyway.
        Vector2 Shy(Vector3 danger, float berth)
        {
            var away = (Position - danger).XZ.Normalized;
            var past = (heading - away * Vector2.Dot(heading, away)).Normalized;
            return (away + past) * 3 * MathF.Max(0, 1 - Vector3.Distance(Position, danger) / berth);
        }
    }

    private Vector2 Unstuck(Vector2 direction)
    {
        double now = host.Clock.Seconds;
        if (Vector3.Distance(Position, lastProgress.Place) > 0.8f || !Player.controlable)
        {
            lastProgress = (Position, now);
        }
        else if (now - lastProgress.Time > StuckSeconds + skill.Reaction + DitherSeconds)
        {
            lastProgress = (Position, now);
            detour = (random.Range(-100f, 100f), now + 0.2);
            errand = errand == Errand.Building ? Errand.Retreating : Errand.Gathering;
        }

        return now < detour.Until ? HMath.RotateVector(direction, detour.Angle) : direction;
    }
}
