using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>
/// A streak that starts at its object and runs back along the way it came. Switching it off wipes it.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const float PointSpacing = 0.1f;

    // Newest first. The first point moves with the object until it is far enough from the second to be left behind.
    [RunningState]
    private readonly List<Vector3> points = [];

    [RunningState]
    private readonly List<double> times = [];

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
