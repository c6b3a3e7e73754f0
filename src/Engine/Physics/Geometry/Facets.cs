/*
 * Appends to the caller's list without clearing it, building boxes from pairs of opposite faces
 * and capsules from rings of points. Both go through AddQuad, where the order of the corners
 * decides which way a face looks. Capsule corners lie on the round surface, so the flat facets run
 * slightly inside it.
 */
namespace Halvorn.Engine;

/// <summary>Turns the surfaces of boxes and capsules into triangles that face outwards.</summary>
internal static class Facets
{
    private const int Sides = 12;
    private const int BandsPerCap = 3;

    public static void AddBox(List<Triangle> triangles, Vector3 center, Vector3 halfX, Vector3 halfY, Vector3 halfZ)
    {
        // Cyclic order keeps the handedness of the three edges; a mirrored set would turn the
        // faces inwards.
        AddOppositeFaces(halfX, halfY, halfZ);
        AddOppositeFaces(halfY, halfZ, halfX);
        AddOppositeFaces(halfZ, halfX, halfY);

        void AddOppositeFaces(Vector3 outwards, Vector3 s, Vector3 t)
        {
            var (front, back) = (center + outwards, center - outwards);
            AddQuad(triangles, front - s - t, front + s - t, front + s + t, front - s + t);
            AddQuad(triangles, back - s - t, back - s + t, back + s + t, back + s - t);
        }
    }

    public static void AddCapsule(List<Triangle> triangles, Vector3 from, Vector3 to, float radius)
    {
        var tilt = from == to ? Quaternion.Identity : Quaternion.FromTo(Vector3.Up, to - from);
        for (int ring = 0; ring <= 2 * BandsPerCap; ring++)
        {
            for (int side = 0; side < Sides; side++)
            {
                var (above, next) = (ring + 1, side + 1);
                AddQuad(triangles, Point(ring, side), Point(ring, next), Point(above, next), Point(above, side));
            }
        }

        Vector3 Point(int ring, int side)
        {
            // Rings 3 and 4 both give band 3, the equator, once round each end, so the quads
            // between them form the straight side.
            var (end, band) = ring <= BandsPerCap ? (from, ring) : (to, ring - 1);
            var direction = Quaternion.Euler(90 - 90f * band / BandsPerCap, 360f * side / Sides, 0) * Vector3.Forward;
            return end + tilt * direction * radius;
        }
    }

    private static void AddQuad(List<Triangle> triangles, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        foreach (var triangle in (ReadOnlySpan<Triangle>)[new(a, b, c), new(a, c, d)])
        {
            // A sphere's rings 3 and 4 coincide, leaving quads without area.
            if (triangle.Normal != Vector3.Zero)
                triangles.Add(triangle);
        }
    }
}
