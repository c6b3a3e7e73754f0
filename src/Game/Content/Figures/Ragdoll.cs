/*
 * Adds the bodies first and then the joints that tie each to its parent's body, working outwards
 * from hips, spine and head to the limbs. Hips are the root and get no joint. Feet, eyes, back and
 * crest get no body here.
 */
using static Halvorn.Engine.HumanBone;

namespace Steplings.Content;

/// <summary>
/// Gives a skeleton, while it is in its rest pose, eleven kinematic bodies and the joints between them. A bump gives
/// every body the same impulse, so the masses differ to make it tumble: the head and the hands fly ahead of the legs.
/// </summary>
internal static class Ragdoll
{
    /// <summary>
    /// Expects the array in the order Skeleton.AddTo returns, as bones are looked up by their
    /// HumanBone number and the lower half of a limb is the upper's number plus one.
    /// </summary>
    public static void AddTo(SceneObject[] bones)
    {
        // The centre is in the head bone's space: the bone sits at 0.7 + 0.12 + 0.32 = 1.14 and
        // the head's centre at 1.55, which leaves 0.41 upwards.
        var skull = new SphereCollider { Radius = Skeleton.HEAD_RADIUS, Center = Skeleton.HeadCentreInBone };
        AddBody(bones[(int)Hips], mass: 2, new SphereCollider { Radius = 0.27f, Center = Vector3.Up * 0.05f });
        AddBody(bones[(int)Spine], mass: 1.2f, new SphereCollider { Radius = 0.25f, Center = Vector3.Up * 0.15f });
        AddBody(bones[(int)Head], mass: 0.75f, skull);
        AddCone(bones[(int)Spine], swing: 25, twist: 20);
        AddCone(bones[(int)Head], swing: 35, twist: 40);

        foreach (var arm in (ReadOnlySpan<HumanBone>)[LeftUpperArm, RightUpperArm])
        {
            AddLimb(bones[(int)arm], Skeleton.UPPER_ARM_LENGTH, 0.1f, mass: 1);
            AddLimb(bones[(int)arm + 1], Skeleton.LOWER_ARM_LENGTH, 0.11f, mass: 0.7f);
            AddCone(bones[(int)arm], swing: 70, twist: 40);
            // The axis is the reverse of the knee's below, since elbows and knees fold in opposite
            // directions.
            AddHinge(bones[(int)arm + 1], -Vector3.Right);
        }

        foreach (var leg in (ReadOnlySpan<HumanBone>)[LeftUpperLeg, RightUpperLeg])
        {
            AddLimb(bones[(int)leg], Skeleton.UPPER_LEG_LENGTH, 0.13f, mass: 1.7f);
            AddLimb(bones[(int)leg + 1], Skeleton.LOWER_LEG_LENGTH, 0.12f, mass: 1.7f);
            AddCone(bones[(int)leg], swing: 65, twist: 20);
            AddHinge(bones[(int)leg + 1], Vector3.Right);
        }
    }

    /// <summary>
    /// The capsule hangs down from the bone's origin, and the extra two radii put the centres of
    /// its round ends on the joints: an upper arm of 0.24 with radius 0.1 is 0.44 high.
    /// </summary>
    private static void AddLimb(SceneObject bone, float length, float radius, float mass) => AddBody(
        bone,
        mass,
        new CapsuleCollider { Center = Vector3.Down * length / 2, Radius = radius, Height = length + 2 * radius });

    /// <summary>
    /// The body starts kinematic, so physics does not move the bone until that flag is cleared.
    /// </summary>
    private static void AddBody(SceneObject bone, float mass, Collider collider)
    {
        bone.Layer = Layers.Bones;
        bone.Add(collider);
        bone.Add(new RigidBody { IsKinematic = true, Mass = mass, InertiaScale = 4, AngularDamping = 0.04f });
    }

    /// <summary>
    /// Reads the parent's body at once, so AddBody must already have run for the parent bone; the
    /// same holds for AddHinge.
    /// </summary>
    private static void AddCone(SceneObject bone, float swing, float twist) =>
        bone.Add(new ConeJoint { Connected = bone.Parent!.Get<RigidBody>(), Swing = swing, Twist = twist });

    private static void AddHinge(SceneObject bone, Vector3 axis) =>
        bone.Add(new HingeJoint { Connected = bone.Parent!.Get<RigidBody>(), Axis = axis });
}
