namespace Steplings.Content;

/// <summary>
/// How an arm or a leg is held, in degrees from hanging straight down; the same numbers suit both sides.
/// </summary>
/// <param name="Swing">Forwards.</param>
/// <param name="Spread">Away from the body.</param>
/// <param name="Bend">Of the elbow or the knee.</param>
/// <param name="Twist">Outwards about its own length, which turns the plane of the bend.</param>
internal readonly record struct Limb(float Swing, float Spread, float Bend, float Twist = 0)
{
    public static Limb Lerp(Limb a, Limb b, float t) => new(
        float.Lerp(a.Swing, b.Swing, t),
        float.Lerp(a.Spread, b.Spread, t),
        float.Lerp(a.Bend, b.Bend, t),
        float.Lerp(a.Twist, b.Twist, t));

    public void PoseArm(Span<BonePose> pose, HumanBone upper) =>
        Pose(pose, upper, upper == HumanBone.LeftUpperArm ? -1 : 1, -Bend);

    public void PoseLeg(Span<BonePose> pose, HumanBone upper) =>
        Pose(pose, upper, upper == HumanBone.LeftUpperLeg ? -1 : 1, Bend);

    private void Pose(Span<BonePose> pose, HumanBone upper, int side, float jointPitch)
    {
        pose[(int)upper].Rotation = Quaternion.Euler(-Swing, 0, side * Spread) * Quaternion.Euler(0, side * Twist, 0);
        pose[(int)upper + 1].Rotation = Quaternion.Euler(jointPitch, 0, 0);
    }
}
