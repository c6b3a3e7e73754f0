namespace Halvorn.Engine;

/// <summary>
/// Walks its object over the navigation mesh in every physics step, before the simulation. In a step before which
/// something else has moved the object it keeps its hands off; afterwards it glides to the nearest ground and goes on
/// from there. Its object wants a <see cref="StepInterpolation"/>, or it is drawn in jerks.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>How far from walkable ground the agent and its destination may be.</summary>
    public const float Reach = 5;

    [RunningState] private readonly NavPath path = new();

    /// <summary>Where the agent stands, or where it left the mesh for a link; null until it has landed.</summary>
    [RunningState] private NavPoint? footing;

    /// <summary>The object's local position as the agent left it.</summary>
    [RunningState] private Vector3 placedAt;

    /// <summary>From where the agent is to where its object is shown; it dwindles, which hides a jump.</summary>
    [RunningState] private Vector3 glide;

    [RunningState] private Vector3? destination;
    [RunningState] private Vector3 velocity;
    [RunningState] private bool isPathStale;
    [RunningState] private bool isCarried;

    /// <summary>The top speed, in units a second: over the map when walking, along the line on a link.</summary>
    public float Speed { get; set; } = 8;

    /// <summary>Units a second squared; it also limits braking and cornering.</summary>
    public float Acceleration { get; set; } = 80;

    /// <summary>Degrees a second at which the object turns to face the way it goes.</summary>
    public float TurnRate { get; set; } = 1080;

    /// <summary>Whether the agent turns its object at all.</summary>
    public bool TurnsObject { get; set; } = true;

    /// <summary>The room that it keeps from other agents and moving obstacles; the mesh sees to walls.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>
    /// The height above which its paths climb to no floor, unless it stands higher already; a destination beyond is
    /// approached as near as the floor below allows.
    /// </summary>
    public float Ceiling { get; set; } = float.PositiveInfinity;

    /// <summary>While this is off, the agent waits in front of a link that its path takes.</summary>
    public bool CrossesLinks { get; set; } = true;

    /// <summary>The walkable point that it is heading for; null once it has arrived or stopped.</summary>
    public Vector3? Destination => destination;

    /// <summary>The velocity at which it is walking or crossing a link.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>The length of the way that is left; 0 without a destination.</summary>
    public float RemainingDistance => path.Count == 0 ? 0 : DistanceToCorner(path[0]) + path.Length();

    private static NavWorld World => NavWorld.Current;

    private Vector3 Position => link?.Line.PointAt(linkDistance) ?? footing?.Position ?? Object.Position;

    /// <summary>Sets off for the reachable point nearest to a position. The path is ready on return.</summary>
    /// <returns>
    /// False, with the agent stopped, when it is disabled or when it or the position is out of <see cref="Reach"/>.
    /// </returns>
    public bool SetDestination(Vector3 position)
    {
        var mesh = World.Mesh;
        if (Object.LocalPosition != placedAt)
            LoseFooting();
        if (!IsLive || !FindFooting(mesh) || mesh.FindNearest(position, Reach, footing!.Value.Cell) is not { } goal)
        {
            Stop();
            return false;
        }

        if (link is null)
            World.Finder.Find(footing.Value, goal, path, Ceiling);
        else
            FindPathOffLink(link, goal);
        (destination, isPathStale) = (goal.Position, false);
        return true;
    }

    /// <summary>Halts at once and forgets the destination.</summary>
    public void Stop()
    {
        path.Clear();
        (destination, velocity) = (null, Vector3.Zero);
    }

    internal void NoteMeshChange(bool isNewMesh)
    {
        isPathStale = true;
        if (isNewMesh)
            LoseFooting();
    }

    internal void BeginAdvance()
    {
        isCarried = Object.LocalPosition != placedAt;
        placedAt = Object.LocalPosition;
        if (isCarried)
            LoseFooting();
    }

    internal void Step(float seconds)
    {
        if (isCarried || !FindFooting(World.Mesh))
            return;
        if (isPathStale && destination is { } goal)
            SetDestination(goal);

        if (link is null)
            Walk(footing!.Value, seconds);
        else
            CrossLink(link, seconds);

        glide = Vector3.MoveTowards(glide, Vector3.Zero, Speed / 2 * seconds);
        Object.Position = Position + glide;
        placedAt = Object.LocalPosition;
        if (TurnsObject)
            Turn(seconds);
    }

    protected override void Enabled()
    {
        placedAt = Object.LocalPosition;
        World.Agents.Add(this);
    }

    protected override void Disabled()
    {
        World.Agents.Remove(this);
        Stop();
        LoseFooting();
    }

    private void LoseFooting() => (footing, link, isPathStale) = (null, null, true);

    private bool FindFooting(NavMesh mesh)
    {
        if (link is not null || footing is { } known && mesh.Cells[known.Cell].IsOpen)
            return true;

        footing = mesh.FindNearest(Object.Position, Reach);
        glide = Object.Position - Position;
        isPathStale = true;
        return footing is not null;
    }

    private float DistanceToCorner(NavPath.Corner corner) => link is null
        ? Vector3.Distance(Position, corner.Point.Position)
        : MathF.Abs(link.DistanceOf(corner.Point) - linkDistance);

    private void Turn(float seconds)
    {
        if (velocity.XZ.Length() < 0.1f)
            return;

        var ahead = Quaternion.LookRotation(velocity with { Y = 0 });
        Object.Rotation = Quaternion.RotateTowards(Object.Rotation, ahead, TurnRate * seconds);
    }
}
