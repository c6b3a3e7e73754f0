/*
 * Turns triangles into a grid of standing places, in passes that share one grid and must run in
 * order. Floor faces first lay cells, then all faces close the cells where a body would not fit.
 * The open cells left are joined to their neighbours, the rims of the floors are peeled off, and
 * what still hangs together is numbered as islands. Closed cells stay in the grid and in their
 * neighbours' links, so whoever follows a link has to check that the cell is open.
 */
using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>
/// Finds where a walker can stand among triangles. The cost grows with the floor area, at 16 cells a square unit.
/// The inner loops are compiled optimised from the start: a build is over before the runtime would get round to it.
/// </summary>
internal sealed class NavMeshBuilder
{
    private readonly NavFace[] faces;
    private readonly WalkerShape walker;
    private readonly float leastFloorNormalY;
    private readonly NavGrid grid;

    private NavMeshBuilder(NavFace[] faces, WalkerShape walker)
    {
        (this.faces, this.walker) = (faces, walker);
        // The small allowance keeps a floor of exactly the steepest slope from failing through
        // rounding: 45 degrees gives about 0.7070 instead of 0.7071.
        leastFloorNormalY = MathF.Cos(walker.MaxSlope * Maths.DegreesToRadians) - 1e-4f;

        Bounds? bounds = null;
        float area = 0;
        foreach (var face in faces)
        {
            if (!IsFloor(face))
                continue;

            var own = Bounds.Of([face.A, face.B, face.C]);
            bounds = bounds?.Including(own) ?? own;
            // Half the cross product's Y is the area seen from above, which is what the level grid
            // divides into cells.
            area += Vector3.Cross(face.B - face.A, face.C - face.A).Y / 2;
        }

        // An estimate with a tenth to spare: 100 square units of floor give 1760 cells. Without
        // floors it is zero, over default bounds.
        grid = new NavGrid(bounds ?? default, (int)(1.1f * area / (NavGrid.CellSize * NavGrid.CellSize)));
    }

    public static NavMesh Build(NavFace[] faces, WalkerShape walker)
    {
        var builder = new NavMeshBuilder(faces, walker);
        builder.LayFloors();
        builder.CloseObstructedCells();
        builder.JoinNeighbours();
        builder.KeepAwayFromEdges();
        return new NavMesh(builder.grid, faces, walker, builder.LabelIslands());
    }

    private bool IsFloor(in NavFace face) => face.Normal.Y >= leastFloorNormalY;

    private void LayFloors()
    {
        // Converted once, since passing the method itself would create a delegate for every face.
        FaceScanner.RowVisitor layRow = LayRow;
        for (int i = 0; i < faces.Length; i++)
        {
            if (IsFloor(faces[i]))
                FaceScanner.ScanCovered(faces[i], i, layRow);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LayRow(int face, int z, int firstX, int lastX)
    {
        var (height, rise) = HeightsAlongRow(face, z, firstX);
        for (int x = firstX; x <= lastX; x++, height += rise)
        {
            // Faces within a step of each other share a cell, which keeps the higher one. With a
            // step of 0.4, a slab at 0.3 raises the ground's cell, while one at 0.5 gets a cell of
            // its own.
            int level = CellNear(x, z, height);
            if (level == NavCell.None)
                grid.Add(x, z, height, face);
            else if (height > grid.Cells[level].Height)
                (grid.Cells[level].Height, grid.Cells[level].Face) = (height, face);
        }
    }

    private (float First, float Rise) HeightsAlongRow(int face, int z, int firstX)
    {
        float first = faces[face].HeightAt(NavGrid.CenterOf(firstX), NavGrid.CenterOf(z));
        // A plane's height changes by -X/Y of its normal for each unit along x. Callers pass only
        // faces whose normal has enough Y to divide by.
        return (first, -faces[face].Normal.X / faces[face].Normal.Y * NavGrid.CellSize);
    }

    private void CloseObstructedCells()
    {
        FaceScanner.RowVisitor obstructRow = ObstructRow;
        FaceScanner.ColumnVisitor obstruct = Obstruct;
        for (int i = 0; i < faces.Length; i++)
        {
            // A wall covers no cell's centre, so it takes the slower scan; ceilings and floors are wide.
            if (MathF.Abs(faces[i].Normal.Y) >= leastFloorNormalY)
                FaceScanner.ScanCovered(faces[i], i, obstructRow);
            else
                FaceScanner.ScanTouched(faces[i], obstruct);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ObstructRow(int face, int z, int firstX, int lastX)
    {
        var (height, rise) = HeightsAlongRow(face, z, firstX);
        for (int x = firstX; x <= lastX; x++, height += rise)
            Obstruct(x, z, height, height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Obstruct(int x, int z, float bottom, float top)
    {
        var cells = grid.Cells;
        // Only what reaches between step height and head height closes a cell. For a cell at 0 and
        // the default walker that is 0.4 to 1.8, so a floor does not obstruct itself.
        for (int i = grid.FirstAt(x, z); i != NavCell.None; i = cells[i].NextInColumn)
        {
            if (top > cells[i].Height + walker.StepHeight && bottom < cells[i].Height + walker.Height)
                cells[i].IsOpen = false;
        }
    }

    /// <summary>The open cell of a column that lies within a step of a height.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CellNear(int x, int z, float height)
    {
        var cells = grid.Cells;
        int i = grid.FirstAt(x, z);
        while (i != NavCell.None && !(cells[i].IsOpen && MathF.Abs(cells[i].Height - height) <= walker.StepHeight))
            i = cells[i].NextInColumn;
        return i;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void JoinNeighbours()
    {
        var cells = grid.Cells;
        for (int i = 1; i < grid.Count; i++)
        {
            ref var cell = ref cells[i];
            // Sides 0 to 3 are +x, +z, -x and -z. Looking only ahead is enough, because the link
            // back is written at once, two sides on.
            for (int side = 0; side < 2 && cell.IsOpen; side++)
            {
                int neighbour = CellNear(cell.X + 1 - side, cell.Z + side, cell.Height);
                if (neighbour != NavCell.None)
                    (cell.Neighbours[side], cells[neighbour].Neighbours[side + 2]) = (neighbour, i);
            }
        }
    }

    /// <summary>Peels the rim off every floor, a ring of cells at a time, until a walker's whole body fits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepAwayFromEdges()
    {
        var cells = grid.Cells;
        List<int> ring = [];
        for (int i = 1; i < grid.Count; i++)
        {
            if (cells[i].IsOpen && ((ReadOnlySpan<int>)cells[i].Neighbours).Contains(NavCell.None))
                ring.Add(i);
        }

        // A radius of 0.5 peels two rings and 0.6 peels three; zero peels none.
        for (float peeled = 0; peeled < walker.Radius; peeled += NavGrid.CellSize)
        {
            List<int> inner = [];
            foreach (int i in ring)
            {
                // A cell can be in the ring several times, but only its first turn finds it open
                // and passes on its neighbours.
                if (cells[i].IsOpen)
                    inner.AddRange((ReadOnlySpan<int>)cells[i].Neighbours);
                cells[i].IsOpen = false;
            }

            ring = inner;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int LabelIslands()
    {
        int islands = 0;
        // One stack serves all floods. It cannot overflow, since a cell is labelled when pushed
        // and so is pushed only once.
        int[] pending = new int[grid.Count];
        for (int i = 1; i < grid.Count; i++)
        {
            // Island 0 means not yet labelled, so numbering starts at 1.
            if (grid.Cells[i] is { IsOpen: true, Island: 0 })
                Flood(i, ++islands, pending);
        }

        return islands;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Flood(int seed, int island, int[] pending)
    {
        var cells = grid.Cells;
        (pending[0], cells[seed].Island) = (seed, island);
        for (int count = 1; count > 0;)
        {
            ReadOnlySpan<int> neighbours = cells[pending[--count]].Neighbours;
            foreach (int i in neighbours)
            {
                if (cells[i].IsOpen && cells[i].Island == 0)
                    (pending[count++], cells[i].Island) = (i, island);
            }
        }
    }
}
