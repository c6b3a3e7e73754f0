using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>Searches a mesh with A* and pulls the chain of cells taut. Its memory is reused by every search.</summary>
internal sealed class PathFinder(NavMesh mesh)
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Overstating the rest of the way a little keeps the search from fanning out over open floor.</summary>
    private const float Greed = 1.05f;

    private readonly Visit[] visits = new Visit[mesh.Cells.Length];
    private readonly PriorityQueue<int, float> frontier = new(2048);
    private readonly List<NavPoint> chain = new(1024);
    private int search;
    private int goal;
    private float ceiling;

    /// <summary>
    /// Fills in the way to a place or, when obstacles have shut it off, as near to it as one gets. The way climbs to no
    /// floor above the ceiling, or above the start if that is higher.
    /// </summary>
    public void Find(NavPoint from, NavPoint to, NavPath path, float ceiling = float.PositiveInfinity)
    {
        path.Clear();
        if (mesh.IsStraightWalk(from, to))
        {
            path.Prepend(to);
            return;
        }

        this.ceiling = MathF.Max(ceiling, from.Position.Y);
        int last = Search(from.Cell, to.Cell);
        chain.Clear();
        chain.Add(last == to.Cell ? to : mesh.CenterOf(last));
        for (int cell = last; cell != NavCell.None; cell = visits[cell].Previous)
        {
            chain.Add(mesh.CenterOf(cell));
            if (visits[cell].Link is not { } link)
                continue;

            var (entry, exit) = link.End.Cell == cell ? (link.Start, link.End) : (link.End, link.Start);
            chain.Add(exit);
            PullTaut(path);
            path.Prepend(exit, link);
            chain.Add(entry);
        }

        chain.Add(from);
        PullTaut(path);
    }

    /// <summary>Returns the goal, or the reachable cell nearest to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Search(int start, int target)
    {
        (search, goal) = (search + 1, target);
        frontier.Clear();
        Reach(start, NavCell.None, 0);

        var (nearest, gap) = (start, float.MaxValue);
        while (nearest != goal && frontier.TryDequeue(out int cell, out _))
        {
            if (visits[cell].IsSettled)
                continue;

            visits[cell].IsSettled = true;
            if (Estimate(cell) is var estimate && estimate < gap)
                (nearest, gap) = (cell, estimate);
            ReachNeighbours(cell);
            ReachLinked(cell);
        }

        return nearest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReachNeighbours(int cell)
    {
        var cells = mesh.Cells;
        for (int side = 0; side < 4; side++)
        {
            int next = cells[cell].Neighbours[side];
            if (!IsWithin(next))
                continue;

            Reach(next, cell, NavGrid.CellSize);
            int turned = (side + 1) % 4;
            int across = cells[next].Neighbours[turned];
            if (IsWithin(across) && IsWithin(cells[cell].Neighbours[turned]))
                Reach(across, cell, NavGrid.CellSize * Diagonal);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReachLinked(int cell)
    {
        foreach (var link in mesh.Links)
        {
            if (link.Start.Cell == cell && IsWithin(link.End.Cell))
                Reach(link.End.Cell, cell, link.Line.Length, link);
            else if (link.End.Cell == cell && IsWithin(link.Start.Cell))
                Reach(link.Start.Cell, cell, link.Line.Length, link);
        }
    }

    private bool IsWithin(int cell) => mesh.Cells[cell] is { IsOpen: true } open && open.Height <= ceiling;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Reach(int cell, int previous, float distance, LinkRoute? link = null)
    {
        ref var visit = ref visits[cell];
        float cost = visits[previous].Cost + distance;
        if (visit.Search == search && (visit.IsSettled || visit.Cost <= cost))
            return;

        visit = new Visit { Search = search, Cost = cost, Previous = previous, Link = link };
        frontier.Enqueue(cell, cost + Greed * Estimate(cell));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Estimate(int cell)
    {
        var cells = mesh.Cells;
        int x = Math.Abs(cells[cell].X - cells[goal].X);
        int z = Math.Abs(cells[cell].Z - cells[goal].Z);
        float level = (Math.Max(x, z) + (Diagonal - 1) * Math.Min(x, z)) * NavGrid.CellSize;
        return MathF.Max(level, MathF.Abs(cells[cell].Height - cells[goal].Height));
    }

    /// <summary>Empties the chain, which runs backwards, into the path; the walk begins at its last point.</summary>
    private void PullTaut(NavPath path)
    {
        path.Prepend(chain[0]);
        for (int corner = 0, next = FarthestInSight(0); next < chain.Count - 1;)
        {
            int after = FarthestInSight(next);
            corner = TightestBetween(corner, next, after);
            path.Prepend(chain[corner]);
            next = after;
        }

        chain.Clear();
    }

    private bool IsInSight(int corner, int earlier) => mesh.IsStraightWalk(chain[earlier], chain[corner]);

    private int FarthestInSight(int corner)
    {
        int next = corner + 1;
        while (next + 1 < chain.Count && IsInSight(corner, next + 1))
            next++;
        return next;
    }

    /// <summary>The farthest point in sight lies beyond the bend that hides the rest; this finds the bend.</summary>
    private int TightestBetween(int before, int corner, int after)
    {
        int tightest = corner;
        for (int i = corner - 1; i > before; i--)
        {
            if (Detour(i) < Detour(tightest) && IsInSight(i, after) && IsInSight(before, i))
                tightest = i;
        }

        return tightest;

        float Detour(int i) => Vector3.Distance(chain[before].Position, chain[i].Position)
            + Vector3.Distance(chain[i].Position, chain[after].Position);
    }

    private struct Visit
    {
        /// <summary>The search that the other fields belong to, so that nothing needs clearing between two.</summary>
        public int Search;
        public float Cost;
        public int Previous;
        public bool IsSettled;
        public LinkRoute? Link;
    }
}
