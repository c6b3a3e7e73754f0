using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>One square of floor. Cells refer to one another by their index in the <see cref="NavGrid"/>.</summary>
internal struct NavCell
{
    /// <summary>The index of no cell, which is never open: a walk can step onto it without a test.</summary>
    public const int None = 0;

    public int X;
    public int Z;

    /// <summary>The floor's height at the cell's centre.</summary>
    public float Height;

    /// <summary>The index of the triangle that the floor belongs to.</summary>
    public int Face;

    /// <summary>Another floor of the same column.</summary>
    public int NextInColumn;

    /// <summary>Shared by all cells that can be walked between without a link, obstacles aside; from 1.</summary>
    public int Island;

    /// <summary>A walker fits here, and no obstacle has carved the cell out.</summary>
    public bool IsOpen;

    public Sides Neighbours;

    /// <summary>The cells towards +x, +z, -x and -z.</summary>
    [InlineArray(4)]
    public struct Sides
    {
        private int first;
    }
}
