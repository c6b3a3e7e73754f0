using Jitter2;
using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Halvorn.Engine;

/// <summary>A shoulder or a hip: its axis, which runs along the limb, swings within a cone and twists.</summary>
public sealed class ConeJoint : Joint
{
    /// <summary>How far the axis may lean from rest, in degrees.</summary>
    public float Swing { get; init; } = 45;

    /// <summary>How far the body may turn about the axis either way, in degrees.</summary>
    public float Twist { get; init; } = 20;

    private protected override void Limit(World world, SolverBody parent, SolverBody child, Vector3 axis)
    {
        world.CreateConstraint<ConeLimit>(parent, child).Initialize(axis, AngularLimit.FromDegree(0, Swing));
        world.CreateConstraint<TwistAngle>(parent, child)
            .Initialize(axis, axis, AngularLimit.FromDegree(-Twist, Twist));
    }
}
