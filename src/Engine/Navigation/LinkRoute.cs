namespace Halvorn.Engine;

/// <summary>A <see cref="NavLink"/> as it lies in the world, with its ends on the mesh.</summary>
internal sealed record LinkRoute(NavPoint Start, NavPoint End, Track Line)
{
    /// <summary>How far along the line one of the two ends lies.</summary>
    public float DistanceOf(NavPoint end) => end == Start ? 0 : Line.Length;
}
