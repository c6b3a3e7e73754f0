namespace Halvorn.Engine;

/// <summary>Places children one after another.</summary>
/// <param name="axis">The unit vector along the line.</param>
public abstract class LineLayout(Vector2 axis) : LayoutGroup
{
    /// <summary>Whether the children are resized to the line's full thickness.</summary>
    public bool FillsThickness { get; set; }

    private protected override int Settings => FillsThickness.GetHashCode();

    private Vector2 Along => Vector2.Abs(axis);

    private Vector2 Across => Vector2.One - Along;

    private protected override Vector2 Measure(List<Rect> items)
    {
        var (sum, largest) = (Gaps(items), Vector2.Zero);
        foreach (var item in items)
            (sum, largest) = (sum + item.Size, Vector2.Max(largest, item.Size));
        return sum * Along + largest * Across;
    }

    private protected override void Arrange(List<Rect> items, Area room)
    {
        foreach (var item in items)
            item.Size = item.Size * Along + (FillsThickness ? room.Size : item.Size) * Across;

        // A line that runs against its axis starts at its far end, and there each child hangs back from the pen.
        var backwards = Vector2.Max(-axis, Vector2.Zero);
        var total = Measure(items);
        var pen = Aligned(total, room) + total * backwards;
        foreach (var item in items)
        {
            Put(item, (pen - item.Size * backwards) * Along + Aligned(item.Size, room) * Across);
            pen += (item.Size + new Vector2(Spacing)) * axis;
        }
    }

    private Vector2 Gaps(List<Rect> items) => new(Spacing * Math.Max(0, items.Count - 1));
}

/// <summary>Places children from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(Vector2.UnitX);

/// <summary>Places children from the top down.</summary>
public sealed class VerticalLayout() : LineLayout(-Vector2.UnitY);

/// <summary>Places children from right to left, so that the leftmost is drawn on top.</summary>
public sealed class RightToLeftLayout() : LineLayout(-Vector2.UnitX);
