namespace Steplings.Content;

/// <summary>A shove with the shoulder and a straight arm, laid over whatever the legs are doing.</summary>
internal static class PushClips
{
    private static readonly Curve thrust = new(new(0, 0.2f, 6), new(0.25f, 1.1f), new(0.55f, 0.95f), new(1, 0.85f));

    public static AnimationClip Left { get; } = Push("PushLeft", -1, HumanBone.LeftUpperArm, HumanBone.RightUpperArm);

    public static AnimationClip Right { get; } = Push("PushRight", 1, HumanBone.RightUpperArm, HumanBone.LeftUpperArm);

    private static AnimationClip Push(string name, int side, HumanBone arm, HumanBone otherArm) =>
        new(name, 0.35f, (pose, phase) =>
        {
            float force = thrust.Evaluate(phase);
            pose[(int)HumanBone.Spine].Rotation = Quaternion.Euler(new Vector3(8, -22 * side, -17 * side) * force);
            pose[(int)HumanBone.Head].Rotation = Quaternion.Euler(new Vector3(-10, 48 * side, 8 * side) * force);
            pose[Skeleton.Eyes].Scale.Y = 0.65f;
            Limb.Lerp(new(30, 40, 120), new(75, 80, 5), force).PoseArm(pose, arm);
            new Limb(-35, 45, 85).PoseArm(pose, otherArm);
        });
}
