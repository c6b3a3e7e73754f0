using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Halvorn.Engine;

/// <summary>
/// The solver's copies of the colliders that no simulated body moves. A collider is copied when a body first comes
/// near it, so the solver never hears of most of a level.
/// </summary>
internal sealed class Scenery(World world, ColliderIndex index, LayerMatrix matrix)
{
    private const float Friction = 0.8f;

    private readonly List<StandIn> standIns = [];
    private readonly HashSet<Collider> copied = [];
    private readonly List<Collider> nearby = [];

    /// <summary>Moves the copies to their colliders, and drops those that no longer match.</summary>
    public void Follow()
    {
        for (int i = standIns.Count - 1; i >= 0; i--)
        {
            var (collider, body, form) = standIns[i];
            if (!collider.IsSolid || collider.MovingBody is not null || !collider.Form.Matches(form))
            {
                world.Remove(body);
                copied.Remove(collider);
                standIns.RemoveAt(i);
            }
            else if ((Vector3)body.Position != collider.Object.Position
                || (Quaternion)body.Orientation != collider.Object.Rotation)
            {
                (body.Position, body.Orientation) = (collider.Object.Position, collider.Object.Rotation);
            }
        }
    }

    /// <summary>Makes sure that the solver knows everything that a collider could meet within a distance.</summary>
    public void Surround(Collider moving, float distance)
    {
        index.Find(moving.Bounds.Grown(distance), matrix.MetBy(moving.Object.Layer), includeTriggers: false, nearby);
        foreach (var collider in nearby)
        {
            if (collider.MovingBody is null && copied.Add(collider))
                standIns.Add(new StandIn(collider, Copy(collider), collider.Form));
        }

        nearby.Clear();
    }

    private SolverBody Copy(Collider collider)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Friction = Friction;
        (body.Position, body.Orientation) = (collider.Object.Position, collider.Object.Rotation);
        body.AddPieces(collider, group: null);
        return body;
    }

    private readonly record struct StandIn(Collider Collider, SolverBody Body, ColliderForm Form);
}
