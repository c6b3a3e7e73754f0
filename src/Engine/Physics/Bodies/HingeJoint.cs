using Jitter2;
using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Halvorn.Engine;

/// <summary>
/// An elbow or a knee: it turns about its axis alone. Angles are degrees from rest, in the sense of
/// <c>Quaternion.AngleAxis</c>.
/// </summary>
public sealed class HingeJoint : Joint
{
    public float MinAngle { get; init; }

    public float MaxAngle { get; init; } = 120;

    private protected override void Limit(World world, SolverBody parent, SolverBody child, Vector3 axis) =>
        world.CreateConstraint<HingeAngle>(parent, child).Initialize(axis, AngularLimit.FromDegree(MinAngle, MaxAngle));
}
