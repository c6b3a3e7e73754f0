/*
 * Pairs body proportions with recipes for clothes, which Cast lists among the playable bodies. A
 * Costume is a function, so nothing is modelled when a design is created; called with a Physique,
 * it fits garments from Tailoring to that body and joins them into one solid. Layers are kept
 * apart by small differences in lift, so a garment that must show over another needs the larger
 * number.
 */
using static Halvorn.Engine.Solids;
using static Steplings.Content.HatParts;
using static Steplings.Content.Paints;
using static Steplings.Content.Tailoring;

namespace Steplings.Content;

/// <summary>The characters in everyday dress. Their heads keep the racer's colour.</summary>
internal static class Townsfolk
{
    /// <summary>
    /// The stripe on the headband shows because it is narrower, 25 to 30 degrees within 20 to 35,
    /// and lifted 0.024 against 0.018. The medal likewise sits 0.01 in front of its ribbons.
    /// </summary>
    public static BodyDesign Athlete { get; } = new("athlete")
    {
        Physique = new(Belly: 0.85f, Chest: 1.35f, Arm: 1.3f, Leg: 1.05f) { HeadScale = new(0.92f) },
        Costume = body => Join(
            body.Friendly,
            body.HeadBand(20, 35, 0.018f),
            body.HeadBand(25, 30, 0.024f).Painted(CHERRY),
            body.Torso(0.4f, 0.78f, 0.02f),
            body.Trousers(0.35f).Painted(CHARCOAL),
            body.Shoes,
            body.Badge(Oval(0.025f, 0.11f).Painted(CHERRY).Turned(0, 0, -25).At(0.05f, 0, 0).Paired(), 1.03f),
            body.Badge(Oval(0.08f, 0.08f, 0.03f).Painted(GOLD).At(0, 0, 0.01f), 0.89f)),
    };

    /// <summary>
    /// The freckles zigzag: x runs 0.25, 0.29, 0.33 while y goes -0.15, -0.19, -0.15, and pairing
    /// makes six. The bib overlaps the trousers from 0.35 to 0.4 and is lifted 0.024, just over
    /// their 0.022, so the two surfaces don't coincide.
    /// </summary>
    public static BodyDesign Farmer { get; } = new("farmer")
    {
        Physique = new(Belly: 1.15f, Arm: 1.1f, Leg: 1.1f),
        Costume = body => Join(
            body.Friendly,
            body.OnFace(Repeat(3, i => Oval(0.014f, 0.014f).At(0.25f + 0.04f * i, -0.15f - i % 2 * 0.04f, 0)))
                .Painted(LEATHER).Paired(),
            body.OnHead(Join(
                Rod(new(0.06f, -0.17f, 0.42f), new(0.36f, -0.12f, 0.56f), 0.012f, 6),
                Ellipsoid(0.1f, 0.035f, 0.035f, 8).Turned(0, -25, 10).At(0.42f, -0.11f, 0.59f))).Painted(STRAW),
            Join(
                body.Trousers(0.75f),
                body.Torso(0.35f, 0.52f, 0.024f),
                body.Badge(Oval(0.17f, 0.16f), 0.87f),
                Physique.OnTorso(Arc(0.255f, 0.028f, -10, 190).Scaled(1, 1.15f, 1.4f).Turned(0, 90, 0)
                    .At(0.14f, 0.88f, 0)).Paired()).Painted(DENIM),
            body.Badge(Sphere(0.03f, 6).Painted(GOLD).At(0.12f, 0, 0.015f).Paired(), 0.97f),
            body.Feet(0.03f).Painted(LEATHER),
            Collar(0.05f).Painted(CHERRY)),
    };

    /// <summary>
    /// The gold ring is left unpaired, so only one eye wears it. The coat-tails are placed in the
    /// figure's space and bound to the hips, to move with them rather than with the legs.
    /// </summary>
    public static BodyDesign Gentleman { get; } = new("gentleman")
    {
        Physique = new(Belly: 0.88f, Arm: 0.88f, Leg: 0.82f) { HeadScale = new(0.94f, 1.06f, 0.96f) },
        Costume = body => Join(
            body.Eyes,
            body.OnFace(Swept(0.045f, 0.014f, new(0.04f, -0.17f, 0), new(0.15f, -0.22f, 0), new(0.27f, -0.15f, 0.02f)))
                .Painted(INK).Paired(),
            body.OnFace(Torus(0.135f, 0.017f, 16, 6).Turned(90, 0, 0).At(-0.165f, 0, 0.025f)).Painted(GOLD),
            Join(body.Shirt(0.66f), body.Torso(0.12f, 0.4f, 0.026f), body.Shoes).Painted(CHARCOAL),
            OnHips(Oval(0.09f, 0.17f, 0.03f).Turned(20, 0, 8).At(0.09f, 0.6f, -0.29f)).Painted(CHARCOAL).Paired(),
            body.Badge(Oval(0.1f, 0.19f), 0.93f),
            body.Badge(Repeat(2, i => Sphere(0.018f, 6).Painted(INK).At(0, 0.08f * i, 0.012f)), 0.84f),
            body.Badge(Emblems.Bow.Scaled(0.24f).Painted(CHERRY).At(0, 0, 0.04f), 1.05f),
            body.Gloves),
    };

    /// <summary>
    /// The buns belong to Skin, not Costume, so they are made with the body. Their pink rings share
    /// the direction 78, 104 but sit at 0.46 instead of 0.56, round the foot of each bun; move both
    /// together. The upper frill is turned 15 degrees, half the step between twelve petals, to
    /// cover the gaps in the lower one.
    /// </summary>
    public static BodyDesign Ballerina { get; } = new("ballerina")
    {
        Physique = new(Belly: 0.76f, Chest: 0.8f, Arm: 0.74f, Leg: 0.74f),
        Skin = body => body.Body + body.OnHead(Sphere(0.18f).OnSphere(0.56f, 78, 104).Paired()),
        Costume = body => Join(
            body.Friendly, body.Cheeks,
            body.OnFace(Repeat(2, i => Oval(0.045f, 0.012f).At(0.14f, 0, 0).Turned(0, 0, 20 + 28 * i))
                .At(0.165f, 0.01f, 0.005f)).Painted(INK).Paired(),
            body.OnHead(Torus(0.13f, 0.045f, 12, 6).Painted(PINK).OnSphere(0.46f, 78, 104).Paired()),
            body.Belt(0.44f).Painted(PINK),
            body.Badge(Emblems.Bow.Scaled(0.2f).Painted(PINK), 1),
            OnHips(Frill(0.5f, 0.68f) + Frill(0.42f, 0.74f).Turned(0, 15, 0).Painted(0xFFD3E6)),
            body.Shoes.Painted(PINK)),
    };

    /// <summary>
    /// The four puffs of hair alternate between tips of 80 and 98 degrees while their headings go
    /// 82, 95, 108, 121; pairing gives eight. The red line of the mouth lies 0.012 in front of the
    /// flattened arc behind it, or it would sink in.
    /// </summary>
    public static BodyDesign Clown { get; } = new("clown")
    {
        Physique = new(Belly: 1.2f, Chest: 0.85f, Arm: 0.9f),
        Costume = body => Join(
            body.Eyes,
            body.OnFace(Arc(0.17f, 0.055f, 215, 325).Scaled(1, 1, 0.3f).At(0, -0.1f, 0)),
            body.OnFace(Arc(0.17f, 0.018f, 218, 322, 8, 6).Painted(CHERRY).At(0, -0.1f, 0.012f)),
            body.OnHead(Sphere(0.085f, 12).Painted(CHERRY).At(0, -0.11f, 0.49f)),
            body.OnHead(Repeat(4, i => Sphere(0.125f, 10).Painted(ORANGE).OnSphere(0.5f, 80 + i % 2 * 18, 82 + 13 * i)))
                .Paired(),
            Physique.OnTorso(Frill(0.38f, 1.12f)),
            body.Torso(0, 0.5f, 0.03f).Patterned(Wedges(16, WHITE, VIOLET)),
            body.Legs(0.1f, 0.45f, 0.03f),
            body.Badge(Repeat(2, i => Sphere(0.05f, 8).Painted(CHERRY).At(0, 0.15f * i, 0.01f)), 0.8f),
            body.Gloves,
            body.Feet(0.05f).Painted(CHERRY)),
    };

    /// <summary>
    /// Rings twelve overlapping petals round the y axis. A petal is centred at 0.6 of the radius
    /// and reaches 0.42 further, so a radius of 0.5 ends at about 0.51. The tilt of 8 degrees comes
    /// before the move, so it only droops the petal's outer end.
    /// </summary>
    private static Solid Frill(float radius, float y) =>
        Ellipsoid(radius * 0.24f, 0.045f, radius * 0.42f, 8).Turned(8, 0, 0).At(0, y, radius * 0.6f).Around(12);
}
