namespace Halvorn.Engine;

/// <summary>The physical side of one run: colliders, triggers and, once there are bodies, their simulation.</summary>
internal sealed class PhysicsWorld
{
    private static readonly RuntimeLocal<PhysicsWorld> current = new(() => new PhysicsWorld());

    private readonly TriggerTracker triggers;
    private Simulation? simulation;

    private PhysicsWorld() => triggers = new TriggerTracker(Index, Matrix);

    public static PhysicsWorld Current => current.Value;

    public ColliderIndex Index { get; } = new();

    public LayerMatrix Matrix { get; } = new();

    /// <summary>Working space for one query at a time.</summary>
    public List<Collider> Nearby { get; } = [];

    /// <summary>The simulation, which is set up when first asked for.</summary>
    public Simulation RequireSimulation()
    {
        if (simulation is null)
        {
            simulation = new Simulation(Index, Matrix);
            Runtime.Current.Stopped += simulation.Dispose;
        }

        return simulation;
    }

    public void Step()
    {
        simulation?.Step();
        triggers.Step();
    }
}
