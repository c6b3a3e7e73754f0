using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>
/// A streak that starts at its object and runs back along the way it came. Switching it off wipes it.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const float PointSpacing = 0.1f;

    /// <summary>
    /// The points that a short streak holds at 60 frames a second, which its lists have from the start: grown point by
    /// point, they would leave garbage in the race's frames for every block whose trail is first switched on.
    /// </summary>
    private const int UsualPoints = 16;

    // Newest first. The first point moves with the object until it is far enough from the second to be left behind.
    [RunningState]
    private readonly List<Vector3> points = new(UsualPoints);

    [RunningState]
    private readonly List<double> times = new(UsualPoints);

    /// <summary>How long a point stays, in seconds of game time.</summary>
    public float Lifetime { get; set; } = 0.25f;

    protected override ReadOnlySpan<Vector3> Path => CollectionsMarshal.AsSpan(points);

    protected override void LateFrame()
    {
        if (points.Count > 1 && Vector3.Distance(points[0], points[1]) < PointSpacing)
            Forget(0);
        points.Insert(0, Object.Position);
        times.Insert(0, Time.Elapsed);

        while (times[^1] < Time.Elapsed - Lifetime)
            Forget(times.Count - 1);
    }

    protected override void Disabled()
    {
        base.Disabled();
        points.Clear();
        times.Clear();
    }

    private void Forget(int index)
    {
        points.RemoveAt(index);
        times.RemoveAt(index);
    }
}
