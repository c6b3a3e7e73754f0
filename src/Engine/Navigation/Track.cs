namespace Halvorn.Engine;

/// <summary>Straight stretches through points, measured along their length. Immutable.</summary>
public sealed class Track
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    /// <param name="points">At least two.</param>
    public Track(params ReadOnlySpan<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2);
        this.points = points.ToArray();
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    /// <summary>A smooth curve through at least two points.</summary>
    public static Track Spline(IReadOnlyList<Vector3> knots) => new(Polyline.Smooth(knots, steps: 16));

    /// <summary>The point at a distance from the start, which is clamped to the line.</summary>
    public Vector3 PointAt(float distance)
    {
        int found = Array.BinarySearch(distances, distance);
        int next = Math.Clamp(found < 0 ? ~found : found, 1, points.Length - 1);
        float t = Maths.InverseLerp(distances[next - 1], distances[next], distance);
        return Vector3.Lerp(points[next - 1], points[next], t);
    }

    /// <summary>The line's direction, averaged over half a unit so that it turns gradually at a corner.</summary>
    public Vector3 DirectionAt(float distance) => (PointAt(distance + 0.25f) - PointAt(distance - 0.25f)).Normalized;
}
