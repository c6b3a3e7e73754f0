namespace Halvorn.Engine;

/// <summary>
/// Lets gravity, impulses and contacts move an object, which is then drawn between its steps. The body is made of the
/// solid colliders on and below the object, down to the next body, so bodies can be nested like bones. Mass, friction
/// and damping are read when the body starts to move.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>The fastest spin that an angular impulse can give, in radians per second.</summary>
    private const float MaxSpin = 12;

    /// <summary>Thin bodies resist turning as if they were this thick, which keeps the solver calm.</summary>
    private const float LeastThickness = 0.1f;

    private StepInterpolation? interpolation;

    [RunningState]
    private SimulatedBody? simulated;

    /// <summary>A kinematic body goes only where its object is put. Turning kinematic stops a body.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = AngularVelocity = Vector3.Zero;
            if (IsCreated)
                Refresh();
        }
    }

    public float Mass { get; set; } = 1;

    /// <summary>Multiplies the resistance to turning. Jointed limbs need about 4 to come to rest.</summary>
    public float InertiaScale { get; set; } = 1;

    public float Friction { get; set; } = 0.8f;

    /// <summary>The share of its velocity that the body loses in each step.</summary>
    public float LinearDamping { get; set; } = 0.005f;

    /// <summary>The share of its spin that the body loses in each step.</summary>
    public float AngularDamping { get; set; } = 0.02f;

    public Vector3 Velocity { get; set; }

    /// <summary>The axis of the spin in the world, times its speed in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal SimulatedBody? Simulated => simulated;

    /// <summary>Pushes the centre of mass. A kinematic body ignores it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / Mass;
    }

    /// <summary>
    /// Spins the body about an axis in the world, up to two turns a second. A kinematic body ignores it.
    /// </summary>
    public void AddAngularImpulse(Vector3 impulse)
    {
        if (IsKinematic)
            return;

        var (_, inertia) = MassDistribution(FindSolidColliders());
        var spin = AngularVelocity + Object.Rotation * (Quaternion.Conjugate(Object.Rotation) * impulse / inertia);
        AngularVelocity = Vector3.MoveTowards(Vector3.Zero, spin, MaxSpin);
    }

    internal List<Collider> FindSolidColliders()
    {
        var colliders = Object.FindAllBelow<Collider>();
        colliders.RemoveAll(collider => !collider.IsSolid || collider.Object.FindAbove<RigidBody>() != this);
        return colliders;
    }

    /// <summary>
    /// The centre of mass and the inertia along the object's axes, as of the box round the colliders.
    /// </summary>
    internal (Vector3 Center, Vector3 Inertia) MassDistribution(List<Collider> colliders)
    {
        Bounds? all = null;
        foreach (var collider in colliders)
        {
            foreach (ref readonly var piece in collider.Pieces)
            {
                var bounds = piece.SeenFrom(Object.Position, Object.Rotation).Bounds;
                all = all?.Including(bounds) ?? bounds;
            }
        }

        var size = Vector3.Max(all?.Size ?? Vector3.One, new Vector3(LeastThickness));
        var inertia = (new Vector3(size.LengthSquared()) - size * size) * (Mass * InertiaScale / 12);
        return (all?.Center ?? Vector3.Zero, inertia);
    }

    protected override void Enabled() => Refresh();

    protected override void Disabled() => Refresh();

    private void Refresh()
    {
        var simulation = PhysicsWorld.Current.RequireSimulation();
        bool moves = IsLive && !IsKinematic;
        if (moves && simulated is null)
        {
            simulated = simulation.Add(this);
            interpolation ??= Object.Add<StepInterpolation>();
        }
        else if (!moves && simulated is not null)
        {
            simulation.Remove(simulated);
            simulated = null;
        }

        interpolation?.IsEnabled = moves;
    }
}
