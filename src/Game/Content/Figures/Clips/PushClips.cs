/*
 * Makes both push clips from one function, in which a single curve value drives spine, head and
 * pushing arm together and side mirrors the turns and tilts; hips and legs are left alone.
 */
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
            // Side is -1 for the left push, so at the curve's peak of 1.1 the spine turns 38 * 1.1
            // = 41.8 degrees right, which brings the left shoulder forward.
            pose[(int)HumanBone.Spine].Rotation = Quaternion.Euler(new Vector3(12, -38 * side, -22 * side) * force);
            pose[(int)HumanBone.Head].Rotation = Quaternion.Euler(new Vector3(-16, 58 * side, 14 * side) * force);
            pose[Skeleton.EYES].Scale.Y = 0.65f;
            Limb.Lerp(new(20, 50, 120), new(0, 108, 0), force).PoseArm(pose, arm);
            new Limb(-35, 45, 85).PoseArm(pose, otherArm);
        });
}
