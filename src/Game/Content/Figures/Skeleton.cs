using static Halvorn.Engine.HumanBone;

namespace Steplings.Content;

/// <summary>
/// The skeleton that every character shares, in the pose in which their meshes are made: standing on the origin,
/// facing +z, arms spread. A limb runs down its bone's y axis.
/// </summary>
internal static class Skeleton
{
    public const float HEAD_RADIUS = 0.46f;
    public const float UPPER_ARM_LENGTH = 0.24f;
    public const float LOWER_ARM_LENGTH = 0.24f;
    public const float UPPER_LEG_LENGTH = 0.27f;
    public const float LOWER_LEG_LENGTH = 0.25f;
    public const float ANKLE_HEIGHT = 0.12f;

    /// <summary>The bone that blinks, by its index in a pose and a mesh.</summary>
    public const int EYES = (int)RightFoot + 1;

    /// <summary>
    /// The mount of the carried stack. It rides beside the hips, so that it is no part of the ragdoll, and turns the
    /// blocks' narrow end to the camera behind, which would otherwise see nothing of the figure.
    /// </summary>
    public const int BACK = EYES + 1;

    /// <summary>The bone of ears, feelers and spikes. No clip moves it, so that it can tuck them under a hat.</summary>
    public const int CREST = BACK + 1;

    private const float ARM_SPREAD = 55;

    private static readonly Bone[] bones =
    [
        new(nameof(Hips), null, new(0, 0.7f, 0)),
        new(nameof(Spine), Hips, new(0, 0.12f, 0)),
        new(nameof(Head), Spine, new(0, 0.32f, 0)),
        new(nameof(LeftUpperArm), Spine, new(-0.2f, 0.19f, 0), -ARM_SPREAD),
        new(nameof(LeftLowerArm), LeftUpperArm, new(0, -UPPER_ARM_LENGTH, 0)),
        new(nameof(RightUpperArm), Spine, new(0.2f, 0.19f, 0), ARM_SPREAD),
        new(nameof(RightLowerArm), RightUpperArm, new(0, -UPPER_ARM_LENGTH, 0)),
        new(nameof(LeftUpperLeg), Hips, new(-0.145f, -0.06f, 0)),
        new(nameof(LeftLowerLeg), LeftUpperLeg, new(0, -UPPER_LEG_LENGTH, 0)),
        new(nameof(LeftFoot), LeftLowerLeg, new(0, -LOWER_LEG_LENGTH, 0)),
        new(nameof(RightUpperLeg), Hips, new(0.145f, -0.06f, 0)),
        new(nameof(RightLowerLeg), RightUpperLeg, new(0, -UPPER_LEG_LENGTH, 0)),
        new(nameof(RightFoot), RightLowerLeg, new(0, -LOWER_LEG_LENGTH, 0)),
        new("Eyes", Head, new(0, 0.4f, 0.4f)),
        new("Back", null, new(0, 0.85f, -0.85f), Yaw: 90),
        new("Crest", Head, new(0, 0.41f, 0.02f)),
    ];

    public static Vector3 HeadCentre => new(0, 1.55f, 0.02f);

    public static Vector3 HeadCentreInBone => HeadCentre - FromBone(Head).Translation;

    /// <summary>The bones that clips move.</summary>
    public static string[] BoneNames => Array.ConvertAll(bones[..CREST], bone => bone.Name);

    public static Matrix4x4[] BindPoses => [.. Enumerable.Range(0, bones.Length).Select(ToBone)];

    /// <summary>From a bone's space into the figure's.</summary>
    public static Matrix4x4 FromBone(HumanBone bone) => FromBone((int)bone);

    /// <summary>Makes the bones under a model and returns them in the order of a pose.</summary>
    public static SceneObject[] AddTo(SceneObject model)
    {
        var objects = new SceneObject[bones.Length];
        foreach (var (index, bone) in bones.Index())
        {
            objects[index] = new SceneObject(bone.Name, bone.Parent is { } parent ? objects[(int)parent] : model)
            {
                LocalPosition = bone.Offset,
                LocalRotation = bone.Rotation,
            };
        }

        return objects;
    }

    private static Matrix4x4 FromBone(int index) => Matrix4x4.CreateFromQuaternion(bones[index].Rotation)
        * Matrix4x4.CreateTranslation(bones[index].Offset)
        * (bones[index].Parent is { } parent ? FromBone(parent) : Matrix4x4.Identity);

    private static Matrix4x4 ToBone(int index)
    {
        Matrix4x4.Invert(FromBone(index), out var inverse);
        return inverse;
    }

    private readonly record struct Bone(string Name, HumanBone? Parent, Vector3 Offset, float Roll = 0, float Yaw = 0)
    {
        public Quaternion Rotation => Quaternion.Euler(0, Yaw, Roll);
    }
}
