using static Halvorn.Engine.HumanBone;
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>
/// A character's build, as factors on the plain figure's girth, and the skinned parts of its body. A garment is a
/// stretch of the same part, puffed out: <c>Torso(0.4f, 1, 0.02f) + Arms(0, 0.4f, 0.02f)</c> is a T-shirt.
/// </summary>
internal sealed record Physique(float Belly = 1, float Chest = 1, float Arm = 1, float Leg = 1)
{
    private const float TORSO_CENTRE = 0.86f;
    private const float TORSO_HALF_HEIGHT = 0.35f;
    private const float TORSO_DEPTH = 0.9f;

    /// <summary>Stretches the head about its centre, and with it the face and the hat.</summary>
    public Vector3 HeadScale { get; init; } = Vector3.One;

    /// <summary>
    /// Builds the body and its garments with fewer sides and rings, for a figure seen from afar. The corners stay on
    /// the round shapes, so a coarse garment still covers a coarse body.
    /// </summary>
    public bool IsCoarse { get; init; }

    public Solid Body =>
        OnHead(Sphere(Skeleton.HEAD_RADIUS, IsCoarse ? 20 : 28)) + Torso() + Arms() + Hands() + Legs() + Feet();

    private int limbSides => IsCoarse ? 8 : 12;

    /// <summary>
    /// Skins something placed in the figure's space as the torso is skinned: a belt, a badge, a cape.
    /// </summary>
    public static Solid OnTorso(Solid solid) =>
        solid.BoundTo(point => Joint(Hips, Spine, Maths.InverseLerp(0.66f, 0.98f, point.Y)));

    /// <summary>Fixes something made round a bone's origin to that bone.</summary>
    public static Solid On(HumanBone bone, Solid solid) =>
        solid.BoundTo((int)bone).Transformed(Skeleton.FromBone(bone));

    /// <summary>
    /// Fixes something made round the centre of the plain head to this head, or to its blinking eyes.
    /// </summary>
    public Solid OnHead(Solid solid, int bone = (int)Head) =>
        solid.Scaled(HeadScale.X, HeadScale.Y, HeadScale.Z).At(Skeleton.HeadCentre).BoundTo(bone);

    /// <summary>As <see cref="OnHead"/>, for what would poke through a hat.</summary>
    public Solid OnCrest(Solid solid) => OnHead(solid, Skeleton.CREST);

    /// <summary>
    /// Bends something drawn in the xy plane, at its height on the figure, round the front of the torso and skins it.
    /// Its z becomes the height above the skin.
    /// </summary>
    public Solid OnFront(Solid flat) => OnTorso(flat.Warped(point =>
    {
        float share = 0.5f + float.AsinPi(Math.Clamp((point.Y - TORSO_CENTRE) / TORSO_HALF_HEIGHT, -0.98f, 0.98f));
        float radius = TorsoSide(share, 0).X;
        var (sin, cos) = MathF.SinCos(point.X / radius);
        return new Vector3((radius + point.Z) * sin, point.Y, (radius + point.Z) * cos * TORSO_DEPTH);
    }));

    /// <summary>The torso from the seat (0) to the neck (1).</summary>
    public Solid Torso(float from = 0, float to = 1, float puff = 0)
    {
        var side = Steps(from, to, IsCoarse ? 6 : 10).Select(share => TorsoSide(share, puff)).ToArray();
        var profile = Contour.Open([(0, side[0].Y), .. side, (0, side[^1].Y)]);
        return OnTorso(Lathe(profile, IsCoarse ? 12 : 16).Scaled(1, 1, TORSO_DEPTH));
    }

    /// <summary>Both arms from the shoulder (0) to the middle of the hand (1).</summary>
    public Solid Arms(float from = 0, float to = 1, float puff = 0)
    {
        const float length = Skeleton.UPPER_ARM_LENGTH + Skeleton.LOWER_ARM_LENGTH;
        var arm = Limb(length, from, to, 0.112f * Arm + puff, 0.084f * Arm + puff);
        return Bent(arm, LeftUpperArm, Skeleton.UPPER_ARM_LENGTH) + Bent(arm, RightUpperArm, Skeleton.UPPER_ARM_LENGTH);
    }

    /// <summary>Both legs from the hip (0) to the ankle (1).</summary>
    public Solid Legs(float from = 0, float to = 1, float puff = 0)
    {
        const float length = Skeleton.UPPER_LEG_LENGTH + Skeleton.LOWER_LEG_LENGTH;
        var leg = Limb(length, from, to, 0.155f * Leg + puff, 0.092f * Leg + puff);
        return Bent(leg, LeftUpperLeg, Skeleton.UPPER_LEG_LENGTH) + Bent(leg, RightUpperLeg, Skeleton.UPPER_LEG_LENGTH);
    }

    public Solid Hands(float puff = 0)
    {
        var hand = Sphere(0.115f * Arm + puff, limbSides).At(0, -Skeleton.LOWER_ARM_LENGTH, 0);
        return On(LeftLowerArm, hand) + On(RightLowerArm, hand);
    }

    public Solid Feet(float puff = 0)
    {
        var foot = Ellipsoid(0.135f * Leg + puff, 0.11f + puff, 0.195f + puff, IsCoarse ? 10 : 14).At(0, -0.02f, 0.05f);
        return On(LeftFoot, foot) + On(RightFoot, foot);
    }

    private (float X, float Y) TorsoSide(float share, float puff)
    {
        var (sin, cos) = float.SinCosPi(share - 0.5f);
        float girth = float.Lerp(0.33f * Belly, 0.26f * Chest, Maths.SmoothStep(share)) + puff;
        return (girth * MathF.Pow(MathF.Max(cos, 0), 0.75f), TORSO_CENTRE + (TORSO_HALF_HEIGHT + puff) * sin);
    }

    private Solid Limb(float length, float from, float to, float topRadius, float endRadius) => Tube(
        [.. Steps(from, to, IsCoarse ? 4 : 6).Select(share => Vector3.Down * length * share)],
        float.Lerp(topRadius, endRadius, from),
        float.Lerp(topRadius, endRadius, to),
        limbSides);

    /// <summary>Skins a limb to its upper bone and the next one, blending across the joint.</summary>
    private static Solid Bent(Solid limb, HumanBone upper, float jointDepth) => limb
        .BoundTo(point => Joint(upper, upper + 1, Maths.InverseLerp(jointDepth - 0.13f, jointDepth + 0.13f, -point.Y)))
        .Transformed(Skeleton.FromBone(upper));

    private static BoneWeight Joint(HumanBone first, HumanBone second, float across) =>
        new((int)first, (int)second, Maths.SmoothStep(across));

    private static IEnumerable<float> Steps(float from, float to, int stepsInAll)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) * stepsInAll));
        return Enumerable.Range(0, steps + 1).Select(step => float.Lerp(from, to, (float)step / steps));
    }
}
