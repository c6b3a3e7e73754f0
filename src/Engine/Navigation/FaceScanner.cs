using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>Cuts triangles along the lines of a <see cref="NavGrid"/>.</summary>
internal static class FaceScanner
{
    /// <summary>How far a floor reaches beyond its edges, so that a hairline seam is no hole.</summary>
    private const float SeamTolerance = 0.06f;

    /// <summary>Room for a triangle that has been cut four times.</summary>
    private const int MaxCorners = 12;

    public delegate void RowVisitor(int face, int z, int firstX, int lastX);

    public delegate void ColumnVisitor(int x, int z, float bottom, float top);

    /// <summary>Visits, row by row, the columns whose centres a triangle covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ScanCovered(in NavFace face, int index, RowVisitor visit)
    {
        ReadOnlySpan<Vector3> triangle = [face.A, face.B, face.C];
        Span<Vector3> strip = stackalloc Vector3[MaxCorners];
        var bounds = Bounds.Of(triangle);
        for (int z = NavGrid.ColumnOf(bounds.Min.Z), last = NavGrid.ColumnOf(bounds.Max.Z); z <= last; z++)
        {
            var row = Slice(triangle, Vector3.UnitZ, NavGrid.CenterOf(z), SeamTolerance, strip);
            if (row.IsEmpty)
                continue;

            const float inset = NavGrid.CellSize / 2 - SeamTolerance;
            var extent = Bounds.Of(row);
            visit(index, z, NavGrid.ColumnOf(extent.Min.X + inset), NavGrid.ColumnOf(extent.Max.X - inset));
        }
    }

    /// <summary>Visits every column that a triangle touches, with the heights that it spans there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ScanTouched(in NavFace face, ColumnVisitor visit)
    {
        ReadOnlySpan<Vector3> triangle = [face.A, face.B, face.C];
        Span<Vector3> strip = stackalloc Vector3[MaxCorners];
        Span<Vector3> square = stackalloc Vector3[MaxCorners];
        var bounds = Bounds.Of(triangle);
        for (int z = NavGrid.ColumnOf(bounds.Min.Z), last = NavGrid.ColumnOf(bounds.Max.Z); z <= last; z++)
        {
            var row = Slice(triangle, Vector3.UnitZ, NavGrid.CenterOf(z), NavGrid.CellSize / 2, strip);
            var extent = Bounds.Of(row);
            for (int x = NavGrid.ColumnOf(extent.Min.X), end = NavGrid.ColumnOf(extent.Max.X); x <= end; x++)
            {
                var piece = Slice(row, Vector3.UnitX, NavGrid.CenterOf(x), NavGrid.CellSize / 2, square);
                if (!piece.IsEmpty && Bounds.Of(piece) is var span)
                    visit(x, z, span.Min.Y, span.Max.Y);
            }
        }
    }

    /// <summary>The part of a convex polygon that lies within reach of a coordinate along an axis.</summary>
    private static ReadOnlySpan<Vector3> Slice(
        ReadOnlySpan<Vector3> polygon, Vector3 axis, float center, float reach, Span<Vector3> buffer)
    {
        Span<Vector3> half = stackalloc Vector3[MaxCorners];
        int count = KeepBelow(polygon, axis, center + reach, half);
        return buffer[..KeepBelow(half[..count], -axis, reach - center, buffer)];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int KeepBelow(ReadOnlySpan<Vector3> polygon, Vector3 axis, float limit, Span<Vector3> kept)
    {
        if (polygon.IsEmpty)
            return 0;

        int count = 0;
        var from = polygon[^1];
        float fromExcess = Vector3.Dot(from, axis) - limit;
        foreach (var to in polygon)
        {
            float toExcess = Vector3.Dot(to, axis) - limit;
            if (fromExcess * toExcess < 0)
                kept[count++] = from + (to - from) * (fromExcess / (fromExcess - toExcess));
            if (toExcess <= 0)
                kept[count++] = to;
            (from, fromExcess) = (to, toExcess);
        }

        return count;
    }
}
