/*
 * Dresses a common figure as characters from stories. Each BodyDesign has a Physique, whose
 * factors alter the build, and up to two functions of a body: Skin for the figure's own surface
 * and Costume for what goes over it. They ask that body for fitted parts such as trousers and
 * belts, and place loose ones with OnHead, OnFace, OnTorso and the like, with positive z to the
 * front. Being lambdas, they model nothing until they are called.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.Paints;
using static Steplings.Content.Tailoring;

namespace Steplings.Content;

/// <summary>The characters out of stories.</summary>
internal static class Adventurers
{
    /// <summary>
    /// Half the depth of the robot's head box, so its front lies here. The face plate follows this
    /// value, but the eyes at 0.42 and the mouth at 0.43 have numbers of their own and must be
    /// moved with it.
    /// </summary>
    private const float ROBOT_FACE_Z = 0.41f;

    /// <summary>
    /// The sword is modelled upright, its three pieces in line along y, and only then leaned by 56
    /// degrees and hung behind the torso, so they stay aligned. The ends of the head band move out
    /// by 0.2 before they turn by 12 and -28 degrees, which makes them fan from one knot.
    /// </summary>
    public static BodyDesign Ninja { get; } = new("ninja")
    {
        Physique = new(Belly: 0.85f, Arm: 0.92f, Leg: 0.92f),
        Skin = body => body.Body + Join(body.Shirt(0.45f), body.Trousers(0.6f)).Painted(SHADE),
        Costume = body => Join(
            body.Eyes,
            Join(body.HeadBand(-90, -14), body.Belt(), body.Shoes).Painted(CHARCOAL),
            body.OnHead(Join(
                Lathe(Contour.Arc(0.475f, 17, 31, 2), 28),
                Repeat(2, i => Oval(0.22f, 0.055f, 0.02f).At(0.2f, 0, 0).Turned(0, 15, 12 - 40 * i))
                    .At(0.3f, 0.18f, -0.32f))).Painted(CHARCOAL),
            body.OnFace(Oval(0.13f, 0.045f).Painted(STEEL).At(0, 0.195f, 0.018f)),
            Physique.OnTorso(Join(
                Rod(new(0, -0.45f, 0), new(0, 0.4f, 0), 0.04f).Painted(LEATHER),
                Cylinder(0.1f, 0.035f, 0.01f, 10).Painted(GOLD).At(0, 0.42f, 0),
                Rod(new(0, 0.44f, 0), new(0, 0.68f, 0), 0.04f)).Turned(0, 0, 56).At(0, 0.92f, -0.3f))),
    };

    /// <summary>
    /// Skin leaves out body.Body and puts boxes for head and trunk in its place, with the usual
    /// hands and feet. The negative last arguments of Arms, Legs and Torso set the steel inside the
    /// usual outline, so that it looks thin between the boxes.
    /// </summary>
    public static BodyDesign Robot { get; } = new("robot")
    {
        Physique = new(Arm: 1.15f, Leg: 1.1f),
        Skin = body => Join(
            body.OnHead(Box(0.86f, 0.8f, 2 * ROBOT_FACE_Z, 0.22f, 4)),
            Physique.On(HumanBone.Spine, Box(0.6f, 0.5f, 0.48f, 0.1f).At(0, 0.07f, 0)),
            body.Hands(), body.Feet(0.01f)),
        Costume = body => Join(
            body.OnHead(Extrude(Contour.Rectangle(0.6f, 0.4f, 0.12f), 0.1f).At(0, -0.04f, ROBOT_FACE_Z - 0.03f))
                .Painted(INK),
            body.OnHead(Box(0.1f, 0.15f, 0.04f, 0.02f).Painted(AQUA).At(0.14f, 0, 0.42f).Paired(), Skeleton.EYES),
            body.OnHead(Arc(0.1f, 0.016f, 230, 310, 4, 6).Painted(AQUA).At(0, -0.06f, 0.43f)),
            body.OnHead(Cylinder(0.14f, 0.12f).Painted(STEEL).OnSphere(0.46f, 90, 90).Paired()),
            body.OnCrest(Rod(new(0.52f, 0, 0), new(0.56f, 0.5f, 0), 0.02f).Painted(IRON)
                + Sphere(0.065f, 8).Painted(CHERRY).At(0.56f, 0.53f, 0)),
            Join(body.Arms(0, 1, -0.045f), body.Legs(0, 1, -0.05f), body.Torso(0, 0.3f, -0.04f)).Painted(STEEL),
            Physique.On(HumanBone.Spine, Join(
                Box(0.36f, 0.2f, 0.06f, 0.03f),
                Repeat(3, i => Sphere(0.04f, 8).Painted(InTurn(i, CHERRY, GOLD, LEAF)).At(0.1f * i - 0.1f, 0, 0.025f)))
                .At(0, 0.05f, 0.23f))),
    };

    /// <summary>
    /// The lamps on the chest come at x -0.07, 0 and 0.07, each brought forward by 0.025 so that
    /// the box does not swallow them.
    /// </summary>
    public static BodyDesign Astronaut { get; } = new("astronaut")
    {
        Physique = new(Belly: 1.12f, Chest: 1.2f, Arm: 1.2f, Leg: 1.15f),
        Skin = body => body.Body + Physique.OnTorso(Capsule(0.13f, 0.52f).At(0.15f, 0.92f, -0.33f).Paired()),
        Costume = body => Join(
            body.Friendly,
            body.Shirt(0.62f), body.Trousers(0.62f),
            body.OnFace(Hoop(Contour.Circle(1).Scaled(0.42f, 0.27f), 0.045f).Turned(90, 0, 0).At(0, -0.07f, 0.01f)),
            body.OnHead(Join(Cylinder(0.16f, 0.12f), Dome(0.09f, 10).Painted(ORANGE).At(0, 0.04f, 0))
                .OnSphere(0.46f, 95, 90).Paired()),
            Join(Collar(0.08f), body.Belt(), body.Feet(0.035f)).Painted(IRON),
            body.Badge(Join(
                Box(0.24f, 0.14f, 0.05f, 0.02f).Painted(CHARCOAL),
                Repeat(3, i => Sphere(0.026f, 6).Painted(InTurn(i, CHERRY, LEMON, AQUA))
                    .At(0.07f * i - 0.07f, 0, 0.025f))),
                0.93f)),
    };

    /// <summary>
    /// The eyes are scaled by 1.015 about the head's middle to bring them out through the mask: at
    /// a radius of 0.46 that is some 0.007. For the same reason the star lies at 0.02 over a disc
    /// at 0.004.
    /// </summary>
    public static BodyDesign Hero { get; } = new("hero")
    {
        Physique = new(Belly: 0.82f, Chest: 1.4f, Arm: 1.25f) { HeadScale = new(0.94f) },
        Skin = body => body.Body + cape,
        Costume = body => Join(
            body.OnFace(Oval(0.2f, 0.145f, 0.006f).Painted(INK).Turned(0, 0, 18).At(0.18f, 0.01f, 0.004f)).Paired(),
            body.OnHead(Face.Eyes.Scaled(1.015f), Skeleton.EYES), body.OnHead(Face.Smile),
            Join(body.Trousers(0.1f), body.Shoes, body.Gloves, Collar(0.055f)),
            body.Belt().Painted(GOLD),
            body.OnFront(Oval(0.15f, 0.14f, 0.02f).Painted(INK).At(0, 0.95f, 0.004f)),
            body.OnFront(Star(0.11f, 0.05f).Painted(GOLD).At(0, 0.95f, 0.02f))),
    };

    /// <summary>
    /// There is a single eye, so it is not paired. Its layers rise from 0 through 0.022 and 0.036
    /// to 0.047, or the larger would hide the smaller, and they are wrapped together so that they
    /// bend alike. The smile is turned down by 7 degrees, away from the eye, which reaches 0.15
    /// below the middle.
    /// </summary>
    public static BodyDesign Alien { get; } = new("alien")
    {
        Physique = new(Belly: 0.78f, Chest: 0.72f, Arm: 0.68f, Leg: 0.68f) { HeadScale = new(1.2f, 1, 1.05f) },
        Skin = body => Join(
            body.Body,
            body.OnHead(Cone(0.03f, 0.11f, 0.22f).OnSphere(0.52f, 92, 90).Paired())),
        Costume = body => Join(
            body.OnHead(Face.Wrapped(Join(
                Oval(0.17f, 0.17f, 0.03f),
                Oval(0.11f, 0.12f, 0.02f).Painted(VIOLET).At(0, 0, 0.022f),
                Oval(0.065f, 0.075f).Painted(INK).At(0, 0, 0.036f),
                Oval(0.03f, 0.035f, 0.01f).At(0.045f, 0.05f, 0.047f)).At(0, 0.02f, 0)), Skeleton.EYES),
            body.OnHead(Face.Smile.Turned(7, 0, 0)),
            body.OnCrest(Animals.Feeler(STEEL, LEMON)).Paired(),
            Join(body.Shirt(0.2f), body.Trousers(0.2f), body.Feet(0.03f)).Painted(STEEL),
            Physique.OnTorso(Cone(0.16f, 0.32f, 0.1f).Painted(VIOLET).At(0, 1.12f, 0)),
            body.Belt().Painted(VIOLET)),
    };

    /// <summary>
    /// The beard's thickness is 0.04 + 0.07 * sin(pi * along), so 0.04 at either end and 0.11 at
    /// the chin. The stripes start at 0.45, 0.57 and 0.69, each 0.06 high with as much between
    /// them. The patch lies at 0.025 to cover the eye beneath.
    /// </summary>
    public static BodyDesign Buccaneer { get; } = new("buccaneer")
    {
        Physique = new(Belly: 1.1f, Chest: 1.15f, Arm: 1.1f),
        Costume = body => Join(
            body.Friendly,
            body.OnFace(Oval(0.125f, 0.135f, 0.035f).Painted(INK).At(0.165f, 0, 0.025f)),
            body.OnHead(Torus(0.458f, 0.016f, 28, 5).Painted(INK).At(0, 0.08f, 0).Turned(0, 0, -24)),
            body.OnFace(Tube(Contour.Arc(0.33f, 205, 335, 10).Upright(), along => 0.04f + 0.07f * float.SinPi(along))
                .Scaled(1.2f, 1, 1).At(0, -0.04f, 0)).Painted(LEATHER),
            body.OnHead(Torus(0.07f, 0.018f, 12, 6).Painted(GOLD).Turned(90, 0, 0).At(-0.48f, -0.16f, 0)),
            Repeat(3, i => body.Torso(0.45f + 0.12f * i, 0.51f + 0.12f * i, 0.012f)),
            body.Trousers(0.5f).Painted(CHARCOAL),
            Join(body.Belt(), body.Feet(0.03f)).Painted(LEATHER),
            body.Badge(Box(0.12f, 0.11f, 0.05f, 0.02f, 1).Painted(GOLD).At(0, 0, 0.015f), 0.73f)),
    };

    /// <summary>A thin shell, open at the front, that flares from the shoulders to the knees.</summary>
    private static Solid cape => Physique.OnTorso(Lathe(
        Contour.Polygon((0.56f, 0.4f), (0.58f, 0.41f), (0.46f, 0.8f), (0.37f, 1.08f), (0.22f, 1.19f), (0.35f, 1.07f),
            (0.44f, 0.8f)),
        12,
        130).Turned(0, 180, 0));
}
