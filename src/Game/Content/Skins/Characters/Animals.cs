/*
 * Turns the common figure into animals. Skin joins the body with ears, tails and trunks that share
 * its colour, while Costume adds eyes, markings and clothes with colours of their own. The two are
 * separate functions, so a feature with a piece in each, such as an ear and its inside, relies on
 * a shared helper or matching numbers to stay together. Sided pieces are modelled once and Paired
 * adds the other: ElephantEar does so itself, while CatEar and Feeler leave it to the caller.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.HatParts;
using static Steplings.Content.Paints;
using static Steplings.Content.Tailoring;

namespace Steplings.Content;

/// <summary>The characters with ears, beaks and tails. Their fur and hide take the racer's colour.</summary>
internal static class Animals
{
    /// <summary>
    /// The whiskers move out by 0.2 before they turn by -17, -2 and 13 degrees, so they fan from
    /// one point of the cheek. The inner ear is the same shape at 0.115 instead of 0.19, brought
    /// forward by 0.06 to show.
    /// </summary>
    public static BodyDesign Cat { get; } = new("cat")
    {
        Physique = new(Belly: 0.9f, Chest: 0.9f, Arm: 0.92f, Leg: 0.92f) { HeadScale = new(1.08f, 0.95f, 1) },
        Skin = body => Join(
            body.Body,
            body.OnCrest(CatEar(0.19f)).Paired(),
            OnHips(Swept(
                0.06f, 0.07f, new(0, 0.62f, -0.2f), new(0.25f, 0.55f, -0.4f), new(0.5f, 0.75f, -0.4f), catTail))),
        Costume = body => Join(
            body.Eyes,
            body.OnCrest(CatEar(0.115f).At(0.01f, 0.01f, 0.06f)).Painted(PINK).Paired(),
            body.OnFace(Oval(0.08f, 0.065f, 0.04f).At(0.065f, -0.19f, 0)).Paired(),
            body.OnFace(Oval(0.045f, 0.032f, 0.03f).Painted(PINK).At(0, -0.125f, 0.03f)),
            body.OnFace(Repeat(3, i => Oval(0.1f, 0.011f).At(0.2f, 0, 0).Turned(0, 0, 15 * i - 17))
                .At(0.1f, -0.18f, 0.012f)).Paired(),
            body.Tummy(), body.Gloves, body.Shoes,
            OnHips(Sphere(0.085f, 10).At(catTail)),
            Collar(0.045f).Painted(CHERRY),
            body.Badge(Sphere(0.055f, 8).Painted(GOLD).At(0, 0, 0.03f), 1.05f)),
    };

    /// <summary>
    /// Each half of the mouth is an arc of radius 0.045 about x -0.045 that ends at 360 degrees,
    /// which is x 0, so the mirrored half meets it under the nose.
    /// </summary>
    public static BodyDesign Bear { get; } = new("bear")
    {
        Physique = new(Belly: 1.2f, Chest: 1.25f, Arm: 1.25f, Leg: 1.15f) { HeadScale = new(1.06f, 1, 1) },
        Skin = body => Join(
            body.Body,
            body.OnCrest(Ellipsoid(0.17f, 0.17f, 0.1f).At(0.37f, 0.35f, 0)).Paired(),
            OnHips(Sphere(0.11f, 10).At(0, 0.64f, -0.32f))),
        Costume = body => Join(
            body.Eyes,
            body.OnCrest(Oval(0.095f, 0.095f, 0.04f).At(0.39f, 0.37f, 0.07f)).Painted(IVORY).Paired(),
            body.OnHead(Ellipsoid(0.17f, 0.125f, 0.12f).At(0, -0.2f, 0.39f)).Painted(IVORY),
            body.OnHead(Ellipsoid(0.065f, 0.045f, 0.04f, 10).At(0, -0.145f, 0.49f)).Painted(INK),
            body.OnHead(Arc(0.045f, 0.011f, 200, 360, 5, 6).At(-0.045f, -0.205f, 0.5f)).Painted(INK).Paired(),
            body.Tummy().Painted(IVORY)),
    };

    /// <summary>
    /// The face patches reach 0.19 to each side of x 0.14, so the pair overlaps across the middle
    /// and reads as one. The beak is flattened along z before the turn of 95 degrees lays it
    /// forward, which leaves it flat in height.
    /// </summary>
    public static BodyDesign Penguin { get; } = new("penguin")
    {
        Physique = new(Belly: 1.22f, Chest: 1.2f, Arm: 0.85f, Leg: 1.1f),
        Costume = body => Join(
            body.OnFace(Oval(0.19f, 0.24f, 0.01f).At(0.14f, -0.05f, 0.005f)).Paired(),
            body.OnHead(Face.Wrapped(Join(
                Oval(0.055f, 0.075f).Painted(INK).At(0.16f, 0, 0.018f),
                Oval(0.02f, 0.022f, 0.008f).At(0.175f, 0.03f, 0.032f))).Paired(), Skeleton.EYES),
            body.OnHead(Cone(0.12f, 0.02f, 0.22f).Scaled(1, 1, 0.65f).Turned(95, 0, 0).At(0, -0.13f, 0.52f))
                .Painted(ORANGE),
            body.Tummy(),
            body.Feet(0.035f).Painted(ORANGE),
            Collar(0.085f).Patterned(Wedges(8, CHERRY, WHITE)),
            body.Badge(Box(0.12f, 0.26f, 0.05f, 0.02f).Painted(CHERRY).At(0.14f, 0, 0.01f), 0.98f)),
    };

    /// <summary>
    /// The crest's angles are 27 * i - 16, so -16, 11, 38, 65 and 92 degrees: from just before the
    /// crown to the back of the head. The teeth turn from -65 to 65 degrees about the muzzle's own
    /// x and z, so they follow its edge.
    /// </summary>
    public static BodyDesign Dino { get; } = new("dino")
    {
        Physique = new(Belly: 1.18f, Arm: 0.8f, Leg: 1.25f),
        Skin = body => Join(
            body.Body,
            body.OnHead(Ellipsoid(0.3f, 0.16f, 0.3f, 18).At(0, -0.22f, 0.33f)),
            OnHips(Swept(0.22f, 0.04f, new(0, 0.7f, -0.12f), new(0.1f, 0.46f, -0.48f), new(0.5f, 0.42f, -0.72f)))),
        Costume = body => Join(
            body.Eyes,
            body.OnCrest(Repeat(5, i => Spike(0.13f).OnSphere(0.46f, 27 * i - 16, 180))),
            OnHips(Repeat(3, i => Spike(0.1f - 0.015f * i)
                .At(0.05f + 0.15f * i, 0.66f - 0.065f * i, -0.45f - 0.11f * i))),
            body.OnHead(Sphere(0.025f, 6).Painted(INK).At(0.08f, -0.125f, 0.55f)).Paired(),
            body.OnHead(Repeat(6, i => Cone(0, 0.04f, 0.09f, 0, 6).At(0, 0, 0.265f).Turned(0, 26 * i - 65, 0))
                .At(0, -0.31f, 0.33f)),
            body.Tummy().Painted(IVORY)),
    };

    /// <summary>
    /// Bands and gaps are both 0.11 high, as each band starts 0.22 above the last: 0.16 to 0.27,
    /// 0.38 to 0.49, 0.6 to 0.71. The wings move out before they turn, so they swing from their
    /// roots.
    /// </summary>
    public static BodyDesign Bee { get; } = new("bee")
    {
        Physique = new(Belly: 1.2f, Chest: 1.1f, Arm: 0.75f, Leg: 0.75f),
        Costume = body => Join(
            body.Friendly, body.Cheeks,
            Repeat(3, i => body.Torso(0.16f + 0.22f * i, 0.27f + 0.22f * i, 0.02f)).Painted(CHARCOAL),
            body.OnCrest(Feeler(CHARCOAL, GOLD)).Paired(),
            Physique.OnTorso(Join(
                Oval(0.32f, 0.16f, 0.025f).At(0.34f, 0, 0).Turned(0, 0, 28),
                Oval(0.22f, 0.11f, 0.025f).At(0.27f, 0, 0).Turned(0, 0, -18))
                .Turned(0, 14, 0).At(0.1f, 1.02f, -0.26f).Painted(0xDDF6FF).Paired()),
            OnHips(Cone(0.08f, 0, 0.22f, 0, 8).Turned(-115, 0, 0).At(0, 0.6f, -0.36f)).Painted(CHARCOAL)),
    };

    /// <summary>
    /// The trunk narrows from 0.13 to 0.07 along its points, dipping to y -0.34 and rising again to
    /// -0.18. Both layers of the ear pass through ElephantEar, so the inner one's 0.045 is measured
    /// from the ear's own plane, whatever its tilt.
    /// </summary>
    public static BodyDesign Elephant { get; } = new("elephant")
    {
        Physique = new(Belly: 1.2f, Chest: 1.2f, Arm: 1.2f, Leg: 1.25f),
        Skin = body => Join(
            body.Body,
            body.OnHead(ElephantEar(Ellipsoid(0.28f, 0.33f, 0.06f, 16))),
            body.OnHead(Swept(
                0.13f, 0.07f, new(0, -0.16f, 0.36f), new(0, -0.3f, 0.58f),
                    new(0, -0.34f, 0.76f), new(0, -0.18f, 0.88f)))),
        Costume = body => Join(
            body.Eyes,
            body.OnHead(ElephantEar(Oval(0.18f, 0.23f, 0.03f).At(0.02f, 0, 0.045f))).Painted(0xFFC9DE),
            body.OnHead(Swept(
                0.05f, 0.015f, new(0.17f, -0.25f, 0.32f), new(0.24f, -0.35f, 0.46f), new(0.28f, -0.3f, 0.6f)))
                .Painted(IVORY).Paired(),
            body.Torso(0, 0.4f, 0.03f).Patterned(Wedges(16, WHITE, CHERRY)),
            body.Belt().Painted(GOLD),
            body.Badge(Emblems.Bow.Scaled(0.3f).Painted(GOLD).At(0, 0, 0.03f), 1.02f)),
    };

    /// <summary>
    /// The end of the tail: Skin sweeps to it, and Costume puts a ball of 0.085 there, wide enough
    /// to cover the tail's 0.07.
    /// </summary>
    private static Vector3 catTail => new(0.56f, 1.02f, -0.34f);

    /// <summary>A stalk with a ball on its end, on the right of the head.</summary>
    public static Solid Feeler(uint stalk, uint ball) =>
        Swept(0.025f, 0.02f, new(0.24f, 0.36f, 0.1f), new(0.33f, 0.58f, 0.14f), new(0.48f, 0.68f, 0.18f)).Painted(stalk)
        + Sphere(0.075f, 10).Painted(ball).At(0.5f, 0.69f, 0.18f);

    /// <summary>
    /// The lift of 0.53 comes before the turn, so the ear swings about the head's middle and lands
    /// near x 0.31, y 0.43, leaning outwards.
    /// </summary>
    private static Solid CatEar(float radius) =>
        Cone(radius, 0.01f, radius * 1.8f, 0.04f, 12).Scaled(1, 1, 0.55f).At(0, 0.53f, 0).Turned(0, 0, -36);

    private static Solid ElephantEar(Solid flat) => flat.Turned(0, 14, -12).At(0.6f, -0.02f, -0.06f).Paired();

    /// <summary>
    /// Lifted by less than half its height, so that its foot sinks in and leaves no gap on a curved
    /// back: a radius of 0.1 gives 0.17 of height, raised by 0.055, which buries 0.03.
    /// </summary>
    private static Solid Spike(float radius) =>
        Cone(radius, 0.01f, radius * 1.7f, 0.03f, 8).Scaled(0.7f, 1, 1).At(0, radius * 0.55f, 0).Painted(IVORY);
}
