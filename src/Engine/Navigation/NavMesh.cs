/*
 * Answers where a walker can stand and go: the nearest open floor, whether a straight walk gets
 * through, and where a step ends. Queries hop from cell to cell by neighbour index and read IsOpen
 * as they go, so carving changes their answers at once. Positions and cells travel together in a
 * NavPoint, and OnFloor gives the results of searches and moves their final height. In the flat
 * vectors, Y holds the world's z.
 */
using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>Where a walker's centre may be, and the links between those places. No query makes garbage.</summary>
internal sealed partial class NavMesh(NavGrid grid, NavFace[] faces, WalkerShape walker, int islandCount)
{
    /// <summary>Keeps a point clear of its cell's border, beyond any rounding error.</summary>
    private const float BorderMargin = 0.0005f;

    /// <summary>
    /// Taken once, while the grid swaps in a new array when it grows, so cells must all be added
    /// before the mesh is built.
    /// </summary>
    private readonly NavCell[] cells = grid.Cells;

    public ReadOnlySpan<NavCell> Cells => cells.AsSpan(0, grid.Count);

    public NavPoint CenterOf(int cell) =>
        new(new Vector3(NavGrid.CenterOf(cells[cell].X), cells[cell].Height, NavGrid.CenterOf(cells[cell].Z)), cell);

    /// <summary>The nearest open place within a distance.</summary>
    /// <param name="reachableFrom">A cell from which the place must be reachable, if any.</param>
    public NavPoint? FindNearest(Vector3 position, float maxDistance, int reachableFrom = NavCell.None)
    {
        var (centerX, centerZ) = (NavGrid.ColumnOf(position.X), NavGrid.ColumnOf(position.Z));
        var (nearest, distance) = (NavCell.None, maxDistance);
        // A column in this ring is at least ring - 1 cells away, so the search ends once that
        // exceeds the best gap. With a find at 0.3, ring 2 (0.25) is still searched but ring 3
        // (0.5) is not.
        for (int ring = 0; (ring - 1) * NavGrid.CellSize < distance; ring++)
        {
            for (int z = -ring; z <= ring; z++)
            {
                // The first and last rows are walked in full, those between only at their two
                // ends. Ring 0 counts as a full row, which keeps the stride from being 0.
                for (int x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
                    SearchColumn(centerX + x, centerZ + z);
            }
        }

        return nearest == NavCell.None ? null : PointIn(nearest, position.XZ);

        void SearchColumn(int x, int z)
        {
            for (int i = grid.FirstAt(x, z); i != NavCell.None; i = cells[i].NextInColumn)
            {
                if (!cells[i].IsOpen || reachableFrom != NavCell.None && !AreConnected(i, reachableFrom))
                    continue;

                var spot = Confine(i, position.XZ);
                float gap = Vector3.Distance(position, new Vector3(spot.X, cells[i].Height, spot.Y));
                if (gap < distance)
                    (nearest, distance) = (i, gap);
            }
        }
    }

    /// <summary>Whether walking straight from one place leads to the other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsStraightWalk(NavPoint from, NavPoint to)
    {
        var start = from.Position.XZ;
        var way = to.Position.XZ - start;
        var (sideX, nextX, strideX) = Crossings(cells[from.Cell].X, start.X, way.X, 0);
        var (sideZ, nextZ, strideZ) = Crossings(cells[from.Cell].Z, start.Y, way.Y, 1);
        // Counting the borders left to cross, not comparing positions, bounds the walk whatever
        // the rounding.
        int leftX = Math.Abs(cells[to.Cell].X - cells[from.Cell].X);
        int leftZ = Math.Abs(cells[to.Cell].Z - cells[from.Cell].Z);

        int cell = from.Cell;
        while (leftX + leftZ > 0 && cells[cell].IsOpen)
        {
            if (leftZ == 0 || leftX > 0 && nextX < nextZ)
                (cell, nextX, leftX) = (cells[cell].Neighbours[sideX], nextX + strideX, leftX - 1);
            else
                (cell, nextZ, leftZ) = (cells[cell].Neighbours[sideZ], nextZ + strideZ, leftZ - 1);
        }

        // Comparing indices tells apart two floors of one column.
        return cell == to.Cell;
    }

    /// <summary>Moves over the floor, sliding along whatever is in the way.</summary>
    public NavPoint Move(NavPoint from, Vector2 displacement)
    {
        // Hops stay within half a cell, so none skips a column: 0.3 units make 3 hops of 0.1.
        int hops = (int)(displacement.Length() / (NavGrid.CellSize / 2)) + 1;
        var (cell, position) = (from.Cell, from.Position.XZ);
        for (int i = 0; i < hops; i++)
        {
            position += displacement / hops;
            // The second try along x gets round a corner where x opens up only after the step
            // along z.
            int reached = StepTowards(StepTowards(StepTowards(cell, position, 0), position, 1), position, 0);
            // A refused step leaves the position outside the cell; pulling it back cancels only
            // the blocked axis, which makes the slide.
            if (cells[reached].X != NavGrid.ColumnOf(position.X) || cells[reached].Z != NavGrid.ColumnOf(position.Y))
                position = Confine(reached, position);
            cell = reached;
        }

        return OnFloor(cell, position);
    }

    /// <summary>The side by which a line leaves cells along an axis, when it first does, and how often after.</summary>
    private static (int Side, float First, float Stride) Crossings(int column, float start, float way, int axis)
    {
        // Results are fractions of the way. From 0.6 in column 2 with a way of 1, the border at
        // 0.75 is met at 0.15, then every 0.25.
        float border = (way > 0 ? column + 1 : column) * NavGrid.CellSize;
        return (way > 0 ? axis : axis + 2, MathF.Abs((border - start) / way), MathF.Abs(NavGrid.CellSize / way));
    }

    private int StepTowards(int cell, Vector2 position, int axis)
    {
        int gap = NavGrid.ColumnOf(position[axis]) - (axis == 0 ? cells[cell].X : cells[cell].Z);
        int next = gap == 0 ? cell : cells[cell].Neighbours[gap > 0 ? axis : axis + 2];
        // A missing neighbour is NavCell.None, which is never open, so the walker stays.
        return cells[next].IsOpen ? next : cell;
    }

    private Vector2 Confine(int cell, Vector2 position)
    {
        var center = CenterOf(cell).Position.XZ;
        var reach = new Vector2(NavGrid.CellSize / 2 - BorderMargin);
        return Vector2.Clamp(position, center - reach, center + reach);
    }

    private NavPoint PointIn(int cell, Vector2 position) => OnFloor(cell, Confine(cell, position));

    /// <summary>Takes the height from the level's own triangles; a crease in the cell shows in a neighbour's.</summary>
    private NavPoint OnFloor(int cell, Vector2 position)
    {
        ref readonly var own = ref faces[cells[cell].Face];
        float? height = own.Covers(position) ? own.HeightAt(position.X, position.Y) : null;
        foreach (int neighbour in cells[cell].Neighbours)
        {
            // None must be skipped, since its Face of 0 would pass for a real triangle.
            if (neighbour == NavCell.None || cells[neighbour].Face == cells[cell].Face)
                continue;

            ref readonly var face = ref faces[cells[neighbour].Face];
            if (face.Covers(position))
                height = MathF.Max(height ?? float.MinValue, face.HeightAt(position.X, position.Y));
        }

        // Where no triangle covers the point, the plane of the cell's own is extended to it.
        return new NavPoint(new Vector3(position.X, height ?? own.HeightAt(position.X, position.Y), position.Y), cell);
    }
}
