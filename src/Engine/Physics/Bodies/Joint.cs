using Jitter2;
using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Halvorn.Engine;

/// <summary>
/// Hangs its object's <see cref="RigidBody"/> on another, turning about the object's origin. Limits count from the
/// rest pose: the one in which the joint first became active. Bodies that are joined, also through others, do not
/// collide with each other. An object has at most one joint.
/// </summary>
public abstract class Joint : Component
{
    private Quaternion? restRotation;

    [RunningState]
    private Constraint? socket;

    /// <summary>The body to hang on. Without one, or while it is kinematic, the pivot stays where it is.</summary>
    public RigidBody? Connected { get; init; }

    /// <summary>The joint's axis, in the object's local space.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    /// <summary>The body at the top of the chain.</summary>
    internal RigidBody? Root =>
        Connected is null ? Object.Find<RigidBody>() : Connected.Object.Find<Joint>()?.Root ?? Connected;

    private Quaternion ConnectedRotation => Connected?.Object.Rotation ?? Quaternion.Identity;

    /// <summary>Makes the solver's constraints, unless they still stand.</summary>
    internal void Fasten(World world)
    {
        var parent = Connected?.Simulated?.Counterpart ?? world.NullBody;
        if (socket is { IsValid: true } && socket.Body1 == parent)
            return;

        var child = Object.Get<RigidBody>().Simulated!.Counterpart!;
        if (socket is { IsValid: true })
            Unfasten(world, child, socket.Body1);

        // The solver takes its limits from the pose that it finds, so the body is turned to rest for the moment.
        var (position, rotation) = ((Vector3)child.Position, (Quaternion)child.Orientation);
        var (pivot, rest) = (Object.Position, Quaternion.Normalize(ConnectedRotation * restRotation!.Value));
        child.Position = pivot + rest * Quaternion.Conjugate(rotation) * (position - pivot);
        child.Orientation = rest;
        socket = Constrain(world, parent, child, pivot, (rest * Axis).Normalized);
        (child.Position, child.Orientation) = (position, rotation);
    }

    /// <summary>Joins two bodies as they stand, and returns the constraint that holds the pivot.</summary>
    internal Constraint Constrain(World world, SolverBody parent, SolverBody child, Vector3 pivot, Vector3 axis)
    {
        var ball = world.CreateConstraint<BallSocket>(parent, child);
        ball.Initialize(pivot);
        Limit(world, parent, child, axis);
        return ball;
    }

    protected override void Created() => restRotation ??= Quaternion.Conjugate(ConnectedRotation) * Object.Rotation;

    private protected abstract void Limit(World world, SolverBody parent, SolverBody child, Vector3 axis);

    private static void Unfasten(World world, SolverBody child, SolverBody parent)
    {
        foreach (var constraint in child.Constraints.Where(constraint => constraint.Body1 == parent).ToArray())
            world.Remove(constraint);
    }
}
