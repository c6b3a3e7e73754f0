using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>The level seen from above as square columns, each with a cell for every floor that crosses it.</summary>
internal sealed class NavGrid
{
    public const float CellSize = 0.25f;

    private readonly int minX;
    private readonly int minZ;
    private readonly int width;
    private readonly int depth;
    private readonly int[] columns;

    /// <param name="bounds">Holds every floor.</param>
    /// <param name="capacity">The expected number of cells.</param>
    public NavGrid(Bounds bounds, int capacity)
    {
        (minX, minZ) = (ColumnOf(bounds.Min.X) - 1, ColumnOf(bounds.Min.Z) - 1);
        (width, depth) = (ColumnOf(bounds.Max.X) + 2 - minX, ColumnOf(bounds.Max.Z) + 2 - minZ);
        columns = new int[width * depth];
        Cells = new NavCell[capacity + 1];
    }

    /// <summary>In use up to <see cref="Count"/>; the first stands for <see cref="NavCell.None"/>.</summary>
    public NavCell[] Cells { get; private set; }

    public int Count { get; private set; } = 1;

    public static int ColumnOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    public static float CenterOf(int column) => (column + 0.5f) * CellSize;

    /// <summary>Where the list of a column's cells begins; none outside the grid.</summary>
    public int FirstAt(int x, int z) =>
        (uint)(x - minX) < width && (uint)(z - minZ) < depth ? columns[(z - minZ) * width + x - minX] : NavCell.None;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int x, int z, float height, int face)
    {
        if (Count == Cells.Length)
            Cells = [.. Cells, .. new NavCell[Count]];

        ref int first = ref columns[(z - minZ) * width + x - minX];
        Cells[Count] = new NavCell { X = x, Z = z, Height = height, Face = face, NextInColumn = first, IsOpen = true };
        first = Count++;
    }
}
