using Jitter2;
using Jitter2.Dynamics;

namespace Halvorn.Engine;

/// <summary>Moves the rigid bodies that are not kinematic. While there are none, a step costs nothing.</summary>
internal sealed class Simulation : IDisposable
{
    /// <summary>
    /// How far beyond a step's travel a body looks for scenery, since joints and contacts can hurry it.
    /// </summary>
    private const float Lookout = 0.5f;

    private readonly World world;
    private readonly Scenery scenery;
    private readonly List<SimulatedBody> bodies = [];

    public Simulation(ColliderIndex index, LayerMatrix matrix)
    {
        world = CreateWorld(matrix);
        scenery = new Scenery(world, index, matrix);
    }

    public SimulatedBody Add(RigidBody owner)
    {
        // Parents come before their children, so that placing a child is not undone by placing its parent.
        var body = new SimulatedBody(owner, world);
        int firstChild = bodies.FindIndex(other => other.Owner.Object.IsBelow(owner.Object));
        bodies.Insert(firstChild < 0 ? bodies.Count : firstChild, body);
        return body;
    }

    public void Remove(SimulatedBody body)
    {
        body.Dismantle();
        bodies.Remove(body);
    }

    public void Step()
    {
        foreach (var body in bodies)
            body.TakeFromObject();

        scenery.Follow();
        if (bodies.Count == 0)
            return;

        foreach (var body in bodies)
        {
            body.Joint?.Fasten(world);
            body.SurroundWith(scenery, body.Owner.Velocity.Length() * Time.Step + Lookout);
        }

        world.Step(Time.Step, multiThread: false);
        foreach (var body in bodies)
            body.GiveToObject();
    }

    public void Dispose() => world.Dispose();

    private static World CreateWorld(LayerMatrix matrix) => new()
    {
        // The default mode's results differ from one process to the next.
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (8, 4),
        SubstepCount = 2,
        Gravity = Vector3.Down * Physics.Gravity,
        BroadPhaseFilter = new ShapeFilter(matrix),
    };

    /// <summary>
    /// Drops a jointed chain in a world of its own. Compiling the solver takes about five frames, which is better spent
    /// while the game loads than at the first fall. Safe on any thread.
    /// </summary>
    public static void WarmUp()
    {
        using var world = CreateWorld(new LayerMatrix());
        var piece = Convex.Box(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        var links = new Jitter2.Dynamics.RigidBody[4];
        for (int i = 0; i < links.Length; i++)
        {
            links[i] = world.CreateRigidBody();
            links[i].AddShape(new PieceShape(piece, Layer.Default, null), MassInertiaUpdateMode.Preserve);
            (links[i].Position, links[i].Velocity) = (Vector3.Up * i * 2.1f, Vector3.Down * 50);
            links[i].EnableCcd = true;
        }

        links[0].MotionType = MotionType.Static;
        new ConeJoint().Constrain(world, links[1], links[2], links[2].Position, Vector3.Up);
        new HingeJoint().Constrain(world, links[2], links[3], links[3].Position, Vector3.Right);
        for (int step = 0; step < 4; step++)
            world.Step(Time.Step, multiThread: false);
    }
}
