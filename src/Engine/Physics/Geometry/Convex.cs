using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Halvorn.Engine;

/// <summary>
/// A convex piece of a collider: all points within <see cref="Radius"/> of a core. The core is a triangle or a box,
/// and a box may be as thin as a segment or a point, which makes capsules and spheres.
/// </summary>
internal readonly struct Convex : ISupportMappable
{
    // For a box, the three half edges; for a triangle, the three corners. All are measured from the centre.
    private readonly Vector3 u, v, w;
    private readonly bool isTriangle;

    private Convex(Vector3 center, Vector3 u, Vector3 v, Vector3 w, float radius, bool isTriangle)
    {
        (Center, this.u, this.v, this.w, Radius, this.isTriangle) = (center, u, v, w, radius, isTriangle);
        var max = isTriangle ? Vector3.Max(u, Vector3.Max(v, w)) : Vector3.Abs(u) + Vector3.Abs(v) + Vector3.Abs(w);
        var min = isTriangle ? Vector3.Min(u, Vector3.Min(v, w)) : -max;
        Bounds = new Bounds(center + min, center + max).Grown(radius);
    }

    public Vector3 Center { get; }
    public float Radius { get; }
    public Bounds Bounds { get; }

    public Convex Core => Radius > 0 ? new Convex(Center, u, v, w, 0, isTriangle) : this;

    public static Convex Box(Vector3 center, Vector3 halfX, Vector3 halfY, Vector3 halfZ) =>
        new(center, halfX, halfY, halfZ, 0, isTriangle: false);

    public static Convex Capsule(Vector3 from, Vector3 to, float radius) =>
        new((from + to) / 2, (to - from) / 2, default, default, radius, isTriangle: false);

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var center = (a + b + c) / 3;
        return new Convex(center, a - center, b - center, c - center, 0, isTriangle: true);
    }

    public Convex Shifted(Vector3 offset) => new(Center + offset, u, v, w, Radius, isTriangle);

    /// <summary>The same piece, described in the space of something that stands at a pose.</summary>
    public Convex SeenFrom(Vector3 position, Quaternion rotation)
    {
        var back = Quaternion.Conjugate(rotation);
        return new Convex(back * (Center - position), back * u, back * v, back * w, Radius, isTriangle);
    }

    /// <summary>Finds the point that lies farthest along a direction.</summary>
    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        var (a, b, c) = (Vector3.Dot(u, along), Vector3.Dot(v, along), Vector3.Dot(w, along));
        var point = Center + (isTriangle
            ? a >= b && a >= c ? u : b >= c ? v : w
            : (a < 0 ? -u : u) + (b < 0 ? -v : v) + (c < 0 ? -w : w));
        result = Radius > 0 && along.Length() is var length and > 0 ? point + along * (Radius / length) : point;
    }

    public void GetCenter(out JVector point) => point = Center;

    /// <summary>Appends the surface, facing outwards. Round pieces are approximated by facets.</summary>
    public void CollectTriangles(List<Triangle> triangles)
    {
        if (isTriangle)
        {
            triangles.Add(new Triangle(Center + u, Center + v, Center + w));
        }
        else if (Radius > 0)
        {
            Facets.AddCapsule(triangles, Center - u, Center + u, Radius);
        }
        else
        {
            Facets.AddBox(triangles, Center, u, v, w);
        }
    }
}
