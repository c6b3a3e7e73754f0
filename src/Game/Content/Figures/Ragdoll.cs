using static Halvorn.Engine.HumanBone;

namespace Steplings.Content;

/// <summary>Gives a skeleton, while it is in its rest pose, eleven kinematic bodies and the joints between them.</summary>
internal static class Ragdoll
{
    public static void AddTo(SceneObject[] bones)
    {
        var headCentre = Skeleton.HeadCentre - Skeleton.FromBone(Head).Translation;
        AddBody(bones[(int)Hips], new SphereCollider { Radius = 0.27f, Center = Vector3.Up * 0.05f });
        AddBody(bones[(int)Spine], new CapsuleCollider { Axis = Vector3.Right, Radius = 0.22f, Height = 0.6f, Center = Vector3.Up * 0.17f });
        AddBody(bones[(int)Head], new SphereCollider { Radius = Skeleton.HeadRadius, Center = headCentre });
        AddCone(bones[(int)Spine], swing: 25, twist: 20);
        AddCone(bones[(int)Head], swing: 35, twist: 40);

        foreach (var arm in (ReadOnlySpan<HumanBone>)[LeftUpperArm, RightUpperArm])
        {
            AddLimb(bones[(int)arm], Skeleton.UpperArmLength, 0.1f);
            AddLimb(bones[(int)arm + 1], Skeleton.LowerArmLength, 0.11f);
            AddCone(bones[(int)arm], swing: 70, twist: 40);
            AddHinge(bones[(int)arm + 1], -Vector3.Right);
        }

        foreach (var leg in (ReadOnlySpan<HumanBone>)[LeftUpperLeg, RightUpperLeg])
        {
            AddLimb(bones[(int)leg], Skeleton.UpperLegLength, 0.13f);
            AddLimb(bones[(int)leg + 1], Skeleton.LowerLegLength, 0.12f);
            AddCone(bones[(int)leg], swing: 65, twist: 20);
            AddHinge(bones[(int)leg + 1], Vector3.Right);
        }
    }

    private static void AddLimb(SceneObject bone, float length, float radius) => AddBody(
        bone, new CapsuleCollider { Center = Vector3.Down * length / 2, Radius = radius, Height = length + 2 * radius });

    private static void AddBody(SceneObject bone, Collider collider)
    {
        bone.Layer = Layers.Bones;
        bone.Add(collider);
        bone.Add(new RigidBody { IsKinematic = true, Mass = 1.3f, InertiaScale = 4, AngularDamping = 0.08f });
    }

    private static void AddCone(SceneObject bone, float swing, float twist) =>
        bone.Add(new ConeJoint { Connected = bone.Parent!.Get<RigidBody>(), Swing = swing, Twist = twist });

    private static void AddHinge(SceneObject bone, Vector3 axis) =>
        bone.Add(new HingeJoint { Connected = bone.Parent!.Get<RigidBody>(), Axis = axis });
}
