namespace Halvorn.Engine;

/// <summary>Questions about the walkable ground of all built <see cref="NavSurface"/>s.</summary>
public static class Navigation
{
    /// <summary>The nearest place where an agent can stand, if there is one within the distance.</summary>
    public static Vector3? FindNearest(Vector3 position, float maxDistance) =>
        NavWorld.Current.Mesh.FindNearest(position, maxDistance)?.Position;

    /// <summary>
    /// A new list of the corners of the way between two points, both ends included; empty when either lies farther
    /// than <paramref name="reach"/> from ground that leads to the other.
    /// </summary>
    public static List<Vector3> FindPath(Vector3 from, Vector3 to, float reach = 1)
    {
        var mesh = NavWorld.Current.Mesh;
        if (mesh.FindNearest(from, reach) is not { } start || mesh.FindNearest(to, reach, start.Cell) is not { } end)
            return [];

        var path = new NavPath();
        NavWorld.Current.Finder.Find(start, end, path);
        return path[^1].Point == end
            ? [start.Position, .. Enumerable.Range(0, path.Count).Select(i => path[i].Point.Position)]
            : [];
    }
}
