using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Halvorn.Engine;

/// <summary>
/// Exact tests on convex pieces. Distances are measured between the cores, which have corners only and so give sharp
/// answers where round surfaces would give approximate ones.
/// </summary>
internal static class ConvexTests
{
    public static bool Touches(this in Convex piece, in Convex other) =>
        piece.Bounds.Touches(other.Bounds)
        && (!AreCoresApart(piece, other, out _, out _, out float distance) || distance <= piece.Radius + other.Radius);

    public static bool Touches(this in Convex piece, ReadOnlySpan<Convex> others)
    {
        foreach (ref readonly var other in others)
        {
            if (piece.Touches(other))
                return true;
        }

        return false;
    }

    /// <summary>How a piece reaches into an obstacle, or null when it does not.</summary>
    public static Contact? ContactWith(this in Convex piece, in Convex obstacle)
    {
        if (!piece.Bounds.Touches(obstacle.Bounds))
            return null;

        if (AreCoresApart(piece, obstacle, out var nearest, out var normal, out float distance))
        {
            float depth = piece.Radius + obstacle.Radius - distance;
            return depth > 0 ? new Contact(nearest + normal * obstacle.Radius, normal, depth) : null;
        }

        return NarrowPhase.MprEpa(
            obstacle, piece, JQuaternion.Identity, JVector.Zero, out var point, out _, out var wayOut, out float way)
            ? new Contact(point, wayOut, way)
            : null;
    }

    /// <summary>Whether a ray enters the piece. One that starts inside does not.</summary>
    public static bool IsHitBy(this in Convex piece, Ray ray, out float distance, out Vector3 normal)
    {
        bool isHit = NarrowPhase.RayCast(piece, ray.Origin, ray.Direction, out distance, out var outwards);
        normal = outwards;
        return isHit && normal != Vector3.Zero;
    }

    private static bool AreCoresApart(
        in Convex piece, in Convex other, out Vector3 nearestOnOther, out Vector3 fromOther, out float distance)
    {
        bool areApart = NarrowPhase.Distance(
            other.Core, piece.Core, JQuaternion.Identity, JVector.Zero,
            out var point, out _, out var normal, out distance);
        (nearestOnOther, fromOther) = (point, normal);
        return areApart;
    }
}
