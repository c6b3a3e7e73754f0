using Jitter2;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Halvorn.Engine;

/// <summary>
/// Ties a moving <see cref="RigidBody"/> to its counterpart in the solver. The counterpart is built at the next step,
/// and again when the colliders change, so the order in which a body and its colliders are switched does not matter.
/// </summary>
internal sealed class SimulatedBody(RigidBody owner, World world)
{
    /// <summary>
    /// How far an object may lie from where it was put before that counts as somebody having moved it.
    /// </summary>
    private const float PlaceTolerance = 0.002f;

    private const float TurnTolerance = 0.2f;
    private const float RestingSpeed = 0.15f;

    /// <summary>
    /// From this speed on a body could sink through a thin floor, which is worth the cost of sweeping it.
    /// </summary>
    private const float TunnellingSpeed = 4;

    private readonly List<(Collider Collider, ColliderForm Form)> parts = [];
    private Vector3 localCenter;
    private bool wasAwake;

    public RigidBody Owner { get; } = owner;

    /// <summary>The solver's body, whose origin is the centre of mass; null until it has been built.</summary>
    public SolverBody? Counterpart { get; private set; }

    public Joint? Joint { get; private set; }

    private SceneObject Object => Owner.Object;

    private Vector3 Center => Object.Position + Object.Rotation * localCenter;

    public void Dismantle()
    {
        if (Counterpart is not null)
        {
            world.Remove(Counterpart);
            foreach (var shape in Counterpart.Shapes)
                (shape as PieceShape)?.Release();
        }

        Counterpart = null;

        foreach (var (collider, _) in parts)
            collider.MovingBody = null;
        parts.Clear();
    }

    /// <summary>Tells the solver what the game has done to the object and its body since the last step.</summary>
    public void TakeFromObject()
    {
        var body = Counterpart is null || HasChangedForm() ? Build() : Counterpart;
        if (Vector3.Distance(body.Position, Center) > PlaceTolerance
            || Quaternion.Angle(body.Orientation, Object.Rotation) > TurnTolerance)
            (body.Position, body.Orientation) = (Center, Object.Rotation);

        if (Owner.Velocity != (Vector3)body.Velocity || Owner.AngularVelocity != (Vector3)body.AngularVelocity)
            (body.Velocity, body.AngularVelocity) = (Owner.Velocity, Owner.AngularVelocity);
        wasAwake = body.IsActive;
        body.EnableCcd = Owner.Velocity.Length() > TunnellingSpeed;
    }

    public void SurroundWith(Scenery scenery, float distance)
    {
        if (!wasAwake && Owner.Velocity == Vector3.Zero)
            return;

        foreach (var (collider, _) in parts)
            scenery.Surround(collider, distance);
    }

    public void GiveToObject()
    {
        var body = Counterpart!;
        (Owner.Velocity, Owner.AngularVelocity) = body.IsActive ? (body.Velocity, body.AngularVelocity) : default;
        if (!wasAwake && !body.IsActive)
            return;

        Object.Rotation = body.Orientation;
        Object.Position = (Vector3)body.Position - Object.Rotation * localCenter;
    }

    private bool HasChangedForm()
    {
        foreach (var (collider, form) in parts)
        {
            if (!collider.Form.Matches(form))
                return true;
        }

        return false;
    }

    private SolverBody Build()
    {
        Dismantle();
        var colliders = Owner.FindSolidColliders();
        (localCenter, var inertia) = Owner.MassDistribution(colliders);
        Joint = Object.Find<Joint>();

        var body = Counterpart = world.CreateRigidBody();
        (body.Position, body.Orientation) = (Center, Object.Rotation);
        foreach (var collider in colliders)
        {
            body.AddPieces(collider, Joint?.Root ?? Owner);
            collider.MovingBody = Owner;
            parts.Add((collider, collider.Form));
        }

        body.SetMassInertia(JSymmetricMatrix.CreateScale(inertia), Owner.Mass);
        body.Friction = Owner.Friction;
        body.Damping = (Owner.LinearDamping, Owner.AngularDamping);
        body.DeactivationThreshold = (RestingSpeed * 2, RestingSpeed);
        return body;
    }
}
