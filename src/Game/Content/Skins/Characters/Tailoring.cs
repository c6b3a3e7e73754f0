using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Garments and features that several characters share, each skinned and ready to be painted.</summary>
internal static class Tailoring
{
    private const float CLOTH = 0.022f;

    extension(Physique body)
    {
        public Solid Friendly => BodyDesign.FriendlyFace(body);

        public Solid Eyes => body.OnHead(Face.Eyes, Skeleton.EYES);

        public Solid Shoes => body.Feet(CLOTH);

        public Solid Gloves => body.Hands(CLOTH);

        /// <param name="sleeves">How far down the arms it reaches, from 0 to 1.</param>
        public Solid Shirt(float sleeves) => body.Torso(0.4f, 1, CLOTH) + body.Arms(0, sleeves, CLOTH);

        /// <param name="length">How far down the legs they reach, from 0 to 1.</param>
        public Solid Trousers(float length) => body.Torso(0, 0.4f, CLOTH) + body.Legs(0, length, CLOTH);

        public Solid Belt(float at = 0.38f) => body.Torso(at - 0.04f, at + 0.04f, 2 * CLOTH);

        /// <summary>An oval patch on the belly.</summary>
        public Solid Tummy() => body.OnFront(Ellipsoid(0.19f * body.Belly, 0.2f, 0.025f, 16).At(0, 0.83f, 0));

        /// <summary>Something drawn round the origin of the xy plane, worn over the clothes at a height.</summary>
        public Solid Badge(Solid flat, float y) => body.OnFront(flat.At(0, y, CLOTH + 0.01f));

        /// <summary>Something drawn on the face, as for <see cref="Face.Wrapped"/>.</summary>
        public Solid OnFace(Solid flat) => body.OnHead(Face.Wrapped(flat));

        /// <summary>A band round the head between two latitudes.</summary>
        public Solid HeadBand(float from, float to, float lift = 0.012f) => body.OnHead(
            Lathe(Contour.Arc(Skeleton.HEAD_RADIUS + lift, from, to, 2 + (int)(to - from) / 14), 28));

        public Solid Cheeks => body.OnFace(Oval(0.06f, 0.04f).Painted(Paints.PINK).At(0.29f, -0.15f, 0)).Paired();
    }

    /// <summary>A thin patch in the xy plane.</summary>
    public static Solid Oval(float radiusX, float radiusY, float depth = 0.015f) =>
        Ellipsoid(radiusX, radiusY, depth, 12);

    /// <summary>A ring round the neck.</summary>
    public static Solid Collar(float thickness) => Physique.OnTorso(Torus(0.2f, thickness, 16).At(0, 1.14f, 0));

    /// <summary>Fixes something made in the figure's space to the hips, as a tail or a skirt is.</summary>
    public static Solid OnHips(Solid solid) => solid.BoundTo((int)HumanBone.Hips);
}
