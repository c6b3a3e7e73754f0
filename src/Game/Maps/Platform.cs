namespace Steplings;

/// <summary>A stage or the finish, placed in the world.</summary>
internal sealed class Platform(StagePlan plan, Vector3 centre, int entries)
{
    /// <summary>No block lies nearer to an edge, so that a rival gets close enough to each.</summary>
    public const float MARGIN = 1.1f;

    /// <summary>The circle that a turning block sweeps.</summary>
    public const float SPINNER_RADIUS = 2.1f;

    private const float GRID_SPACING = 2;

    public StagePlan Plan { get; } = plan;

    /// <summary>At the height of the floor.</summary>
    public Vector3 Centre { get; } = centre;

    public int Entries { get; } = entries;

    public Outline Edge { get; } = new(plan, centre.XZ);

    public Outline[] Holes { get; } = [.. plan.Holes.Select(hole => new Outline(hole, centre.XZ + hole.At))];

    public List<Way> Exits { get; } = [];

    public List<Way> Arrivals { get; } = [];

    /// <summary>The gaps in its edge. A trampoline's jump needs none.</summary>
    public IEnumerable<Mouth> Mouths => Exits.Select(way => way.From)
        .Concat(Arrivals.Where(way => way.Kind != WayKind.TRAMPOLINE).Select(way => way.To));

    /// <summary>From the centre to the last column and row of the grid of blocks.</summary>
    public Vector2 GridExtents => Vector2.Truncate((Plan.Size - new Vector2(2 * MARGIN + 0.2f)) / GRID_SPACING);

    /// <summary>A place of the plan, in the world.</summary>
    public Vector3 PlaceOf(Vector2 place) => Centre + new Vector3(place.X, 0, place.Y);

    /// <summary>The distance to the nearest edge or hole; negative off the floor.</summary>
    public float RoomAt(Vector2 point) =>
        Holes.Aggregate(Edge.DepthOf(point), (room, hole) => MathF.Min(room, -hole.DepthOf(point)));

    /// <summary>The places of the figures at the start, side by side.</summary>
    public IEnumerable<Vector3> StartingRow() => Enumerable.Range(0, Entries)
        .Select(i => PlaceOf(Plan.Start) + Vector3.Right * 2.8f * (i - (Entries - 1) / 2f));

    /// <summary>The spots of the grid that have floor enough for a block; props and decorations take a few.</summary>
    public int CountSpots()
    {
        int count = 0;
        for (float x = -GridExtents.X; x <= GridExtents.X; x += GRID_SPACING)
        {
            for (float z = -GridExtents.Y; z <= GridExtents.Y; z += GRID_SPACING)
                count += RoomAt(Centre.XZ + new Vector2(x, z)) > MARGIN ? 1 : 0;
        }

        return count;
    }
}
