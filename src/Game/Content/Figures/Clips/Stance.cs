using static Halvorn.Engine.HumanBone;

namespace Steplings.Content;

/// <summary>
/// A whole-body pose in an animator's terms. Angles are (lean forwards, turn right, tilt left) in degrees. The feet
/// find the floor by themselves, so bending the knees lowers the body.
/// </summary>
internal readonly record struct Stance
{
    /// <summary>Moves the hips; y is how far the lower foot is off the floor.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>At 1 the legs no longer set the hips' height: y of the shift counts from standing upright.</summary>
    public float OffFeet { get; init; }

    public Vector3 Pelvis { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Gaze { get; init; }
    public Limb LeftArm { get; init; }
    public Limb RightArm { get; init; }
    public Limb LeftLeg { get; init; }
    public Limb RightLeg { get; init; }

    /// <summary>1 shuts the eyes; below 0 they widen.</summary>
    public float Blink { get; init; }

    public Limb Arms
    {
        init => LeftArm = RightArm = value;
    }

    public Limb Legs
    {
        init => LeftLeg = RightLeg = value;
    }

    public Stance Mirrored() => this with
    {
        Shift = Shift with { X = -Shift.X },
        Pelvis = Mirror(Pelvis),
        Chest = Mirror(Chest),
        Gaze = Mirror(Gaze),
        LeftArm = RightArm,
        RightArm = LeftArm,
        LeftLeg = RightLeg,
        RightLeg = LeftLeg,
    };

    public static Stance Lerp(in Stance a, in Stance b, float t) => new()
    {
        Shift = Vector3.Lerp(a.Shift, b.Shift, t),
        OffFeet = float.Lerp(a.OffFeet, b.OffFeet, t),
        Pelvis = Vector3.Lerp(a.Pelvis, b.Pelvis, t),
        Chest = Vector3.Lerp(a.Chest, b.Chest, t),
        Gaze = Vector3.Lerp(a.Gaze, b.Gaze, t),
        LeftArm = Limb.Lerp(a.LeftArm, b.LeftArm, t),
        RightArm = Limb.Lerp(a.RightArm, b.RightArm, t),
        LeftLeg = Limb.Lerp(a.LeftLeg, b.LeftLeg, t),
        RightLeg = Limb.Lerp(a.RightLeg, b.RightLeg, t),
        Blink = float.Lerp(a.Blink, b.Blink, t),
    };

    public void Apply(Span<BonePose> pose)
    {
        pose[(int)Hips].Rotation = Quaternion.Euler(Pelvis);
        pose[(int)Spine].Rotation = Quaternion.Euler(Chest);
        pose[(int)Head].Rotation = Quaternion.Euler(Gaze);
        pose[Skeleton.EYES].Scale.Y = 1 - 0.88f * Blink;
        LeftArm.PoseArm(pose, LeftUpperArm);
        RightArm.PoseArm(pose, RightUpperArm);
        LeftLeg.PoseLeg(pose, LeftUpperLeg);
        RightLeg.PoseLeg(pose, RightUpperLeg);

        float left = SoleHeight(pose, LeftUpperLeg);
        float right = SoleHeight(pose, RightUpperLeg);
        var move = Shift + Vector3.Down * MathF.Min(left, right) * (1 - OffFeet);
        pose[(int)Hips].Position += move;
        LevelFoot(pose, LeftUpperLeg, left + move.Y);
        LevelFoot(pose, RightUpperLeg, right + move.Y);

        // The stack follows the back but stays upright, and bounces less than the body: it may be very tall.
        var lean = pose[(int)Hips].Rotation * pose[(int)Spine].Rotation * Vector3.Up;
        pose[Skeleton.BACK].Position += move * 0.6f + Vector3.Forward * lean.Z * 0.55f;
    }

    private static Vector3 Mirror(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);

    private static float SoleHeight(Span<BonePose> pose, HumanBone thigh)
    {
        var point = Vector3.Zero;
        for (int bone = (int)thigh + 2; bone >= (int)thigh; bone--)
            point = pose[bone].Position + pose[bone].Rotation * point;
        return (pose[(int)Hips].Position + pose[(int)Hips].Rotation * point).Y - Skeleton.ANKLE_HEIGHT;
    }

    /// <summary>A foot lies flat on the floor and trails its shin as it leaves it.</summary>
    private void LevelFoot(Span<BonePose> pose, HumanBone thigh, float height)
    {
        var shin = pose[(int)Hips].Rotation * pose[(int)thigh].Rotation * pose[(int)thigh + 1].Rotation;
        var flat = Quaternion.Conjugate(shin) * Quaternion.Euler(0, Pelvis.Y + (thigh == LeftUpperLeg ? -9 : 9), 0);
        float lifted = MathF.Max(Maths.SmoothStep(height / 0.22f), OffFeet);
        pose[(int)thigh + 2].Rotation = Quaternion.Slerp(flat, Quaternion.Euler(18, 0, 0), lifted);
    }
}
