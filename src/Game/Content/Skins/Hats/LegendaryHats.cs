/*
 * Models hats as solids which HatDesign asks for when it first needs a mesh. Parts are built in a
 * convenient pose, often standing on the origin, then tipped, moved out and repeated round the
 * head, so the order of Turned, At and Around matters. Parts painted in a design's Dye go into a
 * separate mesh for the wearer's colour; the others keep their paint. The light bulb alone comes
 * in two solids, so that its glass can glow apart from the socket.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.HatParts;
using static Steplings.Content.Paints;

namespace Steplings.Content;

/// <summary>The hats that are found in chests.</summary>
internal static class LegendaryHats
{
    /// <summary>
    /// Three of the six gems are cherry like the cushion, so they take the wearer's colour with it.
    /// </summary>
    public static Solid Crown()
    {
        // The spike's base lies on the origin, so the later tilt of 14 degrees leans it outwards
        // from its foot.
        var point = Extrude(Contour.Polygon((-0.19f, 0), (0.19f, 0), (0, 0.3f)), 0.05f, 0.015f, steps: 1)
            + Sphere(0.055f, 8).At(0, 0.29f, 0);
        // Gems are moved out first and turned second, which swings them round the axis to 0, 60,
        // 120 degrees and so on, below the spikes.
        return Join(
            Dome(0.36f).Painted(CHERRY).At(0, 0.33f, 0),
            Cone(0.38f, 0.41f, 0.2f, 0.02f, SIDES).Painted(GOLD).At(0, 0.4f, 0),
            point.Painted(GOLD).Turned(14, 0, 0).At(0, 0.48f, 0.36f).Around(6),
            Torus(0.39f, 0.06f).At(0, 0.29f, 0),
            Repeat(6, i => Ellipsoid(0.055f, 0.065f, 0.04f, 6).Faceted().Painted(InTurn(i, CHERRY, AQUA))
                .At(0, 0.43f, 0.4f).Turned(0, 60 * i, 0))).Turned(-8, 0, 6);
    }

    /// <summary>
    /// The crest is doubled in z before its quarter turn, so it ends up wider from side to side.
    /// Gold rings cover the roots of the horns.
    /// </summary>
    public static Solid Viking() => Join(
        Shell.Painted(STEEL),
        Cylinder(0.52f, 0.13f, 0.03f, 24).Painted(LEATHER).At(0, 0.2f, 0),
        Sphere(0.03f, 6).Painted(GOLD).At(0, 0.2f, 0.52f).Around(12),
        Arc(0.505f, 0.035f, 25, 155).Scaled(1, 1, 2).Turned(0, 90, 0).Painted(GOLD),
        Swept(0.12f, 0.02f, new(0.42f, 0.32f, 0), new(0.64f, 0.42f, 0), new(0.73f, 0.62f, 0), new(0.64f, 0.86f, 0))
            .Painted(IVORY).Paired(),
        Torus(0.115f, 0.035f, 12, 6).Painted(GOLD).Turned(0, 0, -68).At(0.47f, 0.335f, 0).Paired()).PushedBack();

    /// <summary>
    /// Everything is built with the brim at height 0, because the bend depends on height.
    /// </summary>
    public static Solid Wizard()
    {
        // Nine rings from (0.43, 0) to (0, 1), by way of (0.215, 0.5). A straight cone needs only
        // two, but the rings between let it bend smoothly.
        var cone = Contour.Open([(0, 0), .. Enumerable.Range(0, 9).Select(i => (0.43f * (1 - i / 8f), i / 8f))]);
        // The warp shifts x by 0.3 of the height cubed: 0.04 halfway up, 0.3 at the tip. It must
        // come before the hat is raised by 0.25, and after the join, so that stars and ball follow
        // the cone.
        return Join(
            Brim(0.66f).Painted(VIOLET),
            Cone(0.445f, 0.39f, 0.13f, 0.015f, SIDES).Painted(GOLD).At(0, 0.08f, 0),
            Lathe(cone, SIDES).Painted(VIOLET),
            Repeat(8, i => Sparkle(height: 0.28f + i % 2 * 0.24f).Turned(0, 45 * i, 0)),
            Sphere(0.06f, 8).Painted(LEMON).At(0, 1, 0))
            .Warped(point => point with { X = point.X + 0.3f * point.Y * point.Y * point.Y })
            .At(0, 0.25f, 0).PushedBack();

        // Places a star on the cone's surface, whose radius at a height is 0.43 * (1 - height),
        // and leans it back by the cone's slope. Higher stars are smaller: 0.116 at 0.28, 0.088 at
        // 0.52.
        static Solid Sparkle(float height) => StarBadge(0.15f - 0.12f * height).Painted(LEMON).Turned(-23, 0, 0)
            .At(0, height, 0.43f * (1 - height));
    }

    /// <summary>
    /// The cherry shell and filling take the dye along with the trim; the charcoal flaps don't.
    /// </summary>
    public static Solid Pirate()
    {
        // Listed once round the edge, with the left side mirroring the right; keep the two in
        // step.
        var outline = Contour.Polygon(
            (-0.74f, 0.1f), (-0.45f, 0), (0, -0.02f), (0.45f, 0), (0.74f, 0.1f), (0.44f, 0.3f), (0.25f, 0.54f),
            (0, 0.6f), (-0.25f, 0.54f), (-0.44f, 0.3f)).Smoothed(2);
        // The hoop follows the same outline, so the trim fits whatever shape the flap is given.
        var flap = Extrude(outline, 0.09f, bevel: 0).Painted(CHARCOAL)
            + Hoop(outline, 0.052f, 6).Turned(-90, 0, 0).Painted(CHERRY);
        // The skull is about one unit across, hence the scale, and stands just proud of the flap.
        var front = flap + Emblems.Skull.Scaled(0.36f).At(0, 0.3f, 0.05f);
        // The flap leans back from its lower edge before it is moved forward, so that its copy at
        // the back leans towards it. Both carry a skull.
        return Join(
            Shell.Painted(CHERRY),
            Ellipsoid(0.52f, 0.4f, 0.3f).Painted(CHERRY).At(0, 0.34f, 0),
            front.Scaled(0.92f).Turned(-24, 0, 0).At(0, 0.22f, 0.46f).Around(2)).PushedBack(8);
    }

    /// <summary>The socket and the filament; see <see cref="LightbulbGlass"/>.</summary>
    public static Solid Lightbulb() => Join(
        Cylinder(0.17f, 0.24f).Painted(IRON).At(0, 0.52f, 0),
        Repeat(3, i => Torus(0.17f, 0.035f, 16, 6).Painted(STEEL).At(0, 0.47f + 0.075f * i, 0)),
        Tube([new(0.04f, 0.62f, 0), new(0.12f, 0.98f, 0), new(0.05f, 0.92f, 0), new(0, 1, 0)], 0.022f, sides: 6)
            .Painted(ORANGE).Paired(),
        Repeat(5, i => Rod(new(0, 0.44f, 0), new(0, 0.54f, 0), 0.03f).Painted(GOLD).Turned(0, 0, 40 * i - 80)
            .At(0, 0.98f, 0)));

    /// <summary>
    /// The profile starts and ends on the axis, which closes the bulb, and its neck is narrower
    /// than the socket it stands in. HatDesign makes the shadow from the other solid only, so the
    /// glass adds nothing to it.
    /// </summary>
    public static Solid LightbulbGlass() => Lathe(
        Contour.Open([(0, 0.63f), (0.15f, 0.63f), (0.17f, 0.7f), .. Contour.Arc(0.33f, -40, 90).At(0, 0.98f).Pairs]),
        SIDES).Painted(0xFFEE58);

    /// <summary>
    /// Feathers are raised before they are turned, so they fan out from one root at 18, 43, 68 and
    /// 93 degrees, shortening as they go.
    /// </summary>
    public static Solid Angel() => Join(
        Torus(0.34f, 0.07f, 24).Painted(GOLD).Turned(-16, 0, 0).At(0, 0.72f, -0.04f),
        Repeat(4, i => Ellipsoid(0.08f, 0.27f - 0.04f * i, 0.05f, 10).At(0, 0.22f - 0.035f * i, 0)
            .Turned(0, 0, -18 - 25 * i)).Turned(0, 20, 0).At(0.42f, 0.14f, -0.03f).Paired());

    /// <summary>
    /// Each ring of the horn starts wider than the last one ended, 0.113 over 0.1, which makes the
    /// ridges. The mane runs down the back of the head, from a tip of 4 degrees to 99.
    /// </summary>
    public static Solid Unicorn() => Join(
        Headband(0.035f),
        Repeat(6, i => Cone(0.135f - 0.022f * i, 0.1f - 0.02f * i, 0.11f, 0.025f, 12)
            .Painted(InTurn(i, GOLD, IVORY)).At(0, 0.1f * i, 0)).OnSphere(0.48f, 22, 0),
        Ear(WHITE, PINK).OnSphere(0.47f, 42, 90).Paired(),
        Repeat(6, i => Sphere(0.15f - 0.008f * i, 10).Painted(InTurn(i, PINK, 0xB48CFF, AQUA, 0x8CF08A, LEMON, ORANGE))
            .OnSphere(0.5f, 4 + 19 * i, 180)));

    /// <summary>
    /// The neck guard is turned by 180 degrees so that its gap faces forward. The plume's thickness
    /// follows a sine, from 0.05 to about 0.16 and back; a factor of 3, just under pi, keeps the
    /// end from closing in fully.
    /// </summary>
    public static Solid Knight() => Join(
        Shell.Painted(STEEL),
        Lathe(Contour.Open((0.46f, -0.22f), (0.55f, -0.22f), (0.505f, -0.08f), (0.52f, 0.2f)), 14, 230)
            .Turned(0, 180, 0).Painted(STEEL),
        Join(
            Lathe(Contour.Open((0.4f, -0.11f), (0.55f, -0.11f), (0.6f, 0), (0.55f, 0.11f), (0.4f, 0.11f)), 10, 170)
                .Painted(IRON),
            Repeat(5, i => Box(0.04f, 0.15f, 0.06f, 0.02f, 1).Painted(INK).At(0, 0, 0.575f).Turned(0, 17 * i - 34, 0)))
            .PushedBack(22).At(0, 0.09f, 0),
        Sphere(0.08f, 8).Painted(GOLD).At(0.55f, 0.1f, 0).Paired(),
        Cone(0.09f, 0.06f, 0.12f).Painted(GOLD).At(0, 0.54f, 0),
        Tube(
            Polyline.Smooth([new(0, 0.58f, 0), new(0, 0.82f, -0.1f), new(0, 0.82f, -0.42f), new(0, 0.5f, -0.66f)]),
            along => 0.05f + 0.11f * MathF.Sin(along * 3),
            sides: 10).Painted(CHERRY)).PushedBack(8);

    /// <summary>
    /// Brim and crown are one profile, from the axis underneath to the axis on top. The three bands
    /// shrink by 0.025 each to follow the narrowing crown.
    /// </summary>
    public static Solid Sombrero() => Join(
        Spun(0.1f, (0, 0.24f), (0.62f, 0.22f), (0.76f, 0.38f), (0.71f, 0.4f), (0.6f, 0.29f), (0.38f, 0.31f),
            (0.2f, 0.9f), (0, 0.92f)).Painted(STRAW),
        Torus(0.73f, 0.06f, SIDES, 6).Painted(CHERRY).At(0, 0.38f, 0),
        Torus(0.53f, 0.05f, SIDES, 6).Painted(CHERRY).At(0, 0.29f, 0),
        Repeat(3, i => Torus(0.37f - 0.025f * i, 0.04f, SIDES, 6).Painted(InTurn(i, CHERRY, WHITE))
            .At(0, 0.38f + 0.07f * i, 0)),
        Repeat(12, i => Sphere(0.05f, 6).Painted(InTurn(i, AQUA, LEMON, PINK))
            .At(0.75f, 0.26f, 0).Turned(0, 30 * i, 0))).PushedBack(16);

    /// <summary>
    /// Turned sideways here so that OnSphere with a heading of 90 turns it to face forward again,
    /// leaning out to the side. Its foot reaches below the origin and so sinks into the head.
    /// </summary>
    private static Solid Ear(uint outside, uint inside) => Join(
        Ellipsoid(0.1f, 0.17f, 0.06f, 10).Painted(outside),
        Ellipsoid(0.055f, 0.11f, 0.03f, 8).Painted(inside).At(0, 0.01f, 0.04f)).Turned(0, -90, 0).At(0, 0.1f, 0);
}
