namespace Halvorn.Engine;

// What changes after the build: the holes that obstacles carve, and the links.
internal sealed partial class NavMesh
{
    /// <summary>How far from the mesh the end of a link may lie.</summary>
    private const float LinkReach = 1.5f;

    private readonly List<int> carved = [];

    /// <summary>For each island, one that stands for all those linked to it.</summary>
    private readonly int[] linkedIslands = [.. Enumerable.Range(0, islandCount + 1)];

    public List<LinkRoute> Links { get; } = [];

    /// <summary>Takes back all carving and all links.</summary>
    public void Restore()
    {
        foreach (int cell in carved)
            cells[cell].IsOpen = true;
        carved.Clear();

        Links.Clear();
        for (int i = 0; i < linkedIslands.Length; i++)
            linkedIslands[i] = i;
    }

    /// <summary>Closes the cells where a walker would touch an upright cylinder.</summary>
    public void Carve(Vector3 foot, float radius, float height)
    {
        float reach = radius + walker.Radius;
        for (int z = NavGrid.ColumnOf(foot.Z - reach); z <= NavGrid.ColumnOf(foot.Z + reach); z++)
        {
            for (int x = NavGrid.ColumnOf(foot.X - reach); x <= NavGrid.ColumnOf(foot.X + reach); x++)
            {
                for (int i = grid.FirstAt(x, z); i != NavCell.None; i = cells[i].NextInColumn)
                {
                    var offset = CenterOf(i).Position - foot;
                    bool isLevel = offset.Y <= height && -offset.Y <= walker.Height;
                    if (!cells[i].IsOpen || !isLevel || offset.XZ.Length() > reach)
                        continue;

                    cells[i].IsOpen = false;
                    carved.Add(i);
                }
            }
        }
    }

    /// <summary>Joins the places nearest to the first and the last point; does nothing if either is missing.</summary>
    public void AddLink(Vector3[] points)
    {
        if (FindNearest(points[0], LinkReach) is not { } start || FindNearest(points[^1], LinkReach) is not { } end)
            return;

        Links.Add(new LinkRoute(start, end, new Track([start.Position, .. points[1..^1], end.Position])));
        linkedIslands.AsSpan().Replace(linkedIslands[cells[start.Cell].Island], linkedIslands[cells[end.Cell].Island]);
    }

    private bool AreConnected(int a, int b) => linkedIslands[cells[a].Island] == linkedIslands[cells[b].Island];
}
