namespace Halvorn.Engine;

// Steering over the mesh, from corner to corner.
public sealed partial class NavAgent
{
    /// <summary>This near to a corner the agent makes for the next one, as soon as that is in sight.</summary>
    private const float CornerRounding = 1;

    private const float ArrivalDistance = 0.05f;

    /// <summary>
    /// Walkers that crowd round one goal are parted from it as fast as they brake towards it at about
    /// <see cref="ArrivalDistance"/>, and without a little room to spare they would hover there for good.
    /// </summary>
    private const float CrowdedArrivalDistance = ArrivalDistance * 1.2f;

    /// <summary>How long the agent slides along something in its way before it searches again.</summary>
    private const float Patience = 0.1f;

    [RunningState] private float secondsOffCourse;

    private void Walk(NavPoint from, float seconds)
    {
        var mesh = World.Mesh;
        if (path.Count > 0)
            ReviewCourse(mesh, from, seconds);
        if (TryEnterLink(from) || TryArrive(from, seconds))
            return;

        var avoidance = LookAround(from.Position);
        var wish = new Vector3(avoidance.Velocity.X, 0, avoidance.Velocity.Y);
        var walk = Vector3.MoveTowards(velocity with { Y = 0 }, wish, Acceleration * seconds);
        var to = mesh.Move(from, (walk.XZ + avoidance.Parting) * seconds);
        velocity = walk with { Y = (to.Position.Y - from.Position.Y) / seconds };
        footing = to;
    }

    private void ReviewCourse(NavMesh mesh, NavPoint from, float seconds)
    {
        while (path.Count > 1 && path[1].Link is null && DistanceToCorner(path[0]) is var distance and < CornerRounding
            && (distance < ArrivalDistance || mesh.IsStraightWalk(from, path[1].Point)))
        {
            path.DropFirst();
        }

        secondsOffCourse = mesh.IsStraightWalk(from, path[0].Point) ? 0 : secondsOffCourse + seconds;
        if (secondsOffCourse > Patience)
            (isPathStale, secondsOffCourse) = (true, 0);
    }

    private bool TryArrive(NavPoint from, float seconds)
    {
        float stride = MathF.Max(CrowdedArrivalDistance, velocity.Length() * seconds);
        if (path.Count != 1 || Vector3.Distance(from.Position, path[0].Point.Position) > stride)
            return false;

        footing = path[0].Point;
        Stop();
        return true;
    }

    private Avoidance LookAround(Vector3 position)
    {
        float freeRun = IsWaitingForLink ? DistanceToCorner(path[0]) - LinkEntryDistance : RemainingDistance;
        var heading = path.Count == 0 ? default : (path[0].Point.Position - position).XZ.Normalized;

        // Braking with half the strength leaves the other half for steering.
        float speed = MathF.Min(Speed, MathF.Sqrt(Acceleration * MathF.Max(0, freeRun)));
        var avoidance = new Avoidance(new Passerby(position, heading * speed, Radius), freeRun);

        float tieBreak = -1;
        foreach (var other in World.Agents)
        {
            if (other == this)
                tieBreak = 1;
            else
                avoidance.Consider(new Passerby(other.Position, other.velocity.XZ, other.Radius), tieBreak);
        }

        foreach (var obstacle in World.Obstacles)
        {
            if (!obstacle.Carves)
                avoidance.Consider(obstacle.AsPasserby);
        }

        return avoidance;
    }
}
