using System.Runtime.InteropServices;

namespace Halvorn.Engine;

/// <summary>A line through given points of the world.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points { get; set; } = [];

    protected override ReadOnlySpan<Vector3> Path => CollectionsMarshal.AsSpan(Points);
}
