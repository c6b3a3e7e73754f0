/*
 * Measure turns the child count into a block of equal cells, and Arrange aligns that block and
 * fills it row by row from the top left.
 */
namespace Halvorn.Engine;

/// <summary>Gives all children one size and places them in rows, as words on a page.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public int Columns { get; set; } = 3;

    private protected override int Settings => HashCode.Combine(CellSize, Columns);

    private Vector2 Pitch => CellSize + new Vector2(Spacing);

    private protected override Vector2 Measure(List<Rect> items)
    {
        // Rows round up: 7 items in 3 columns need (7 + 2) / 3 = 3.
        var cells = new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);
        return Vector2.Max(Vector2.Zero, cells * Pitch - new Vector2(Spacing));
    }

    private protected override void Arrange(List<Rect> items, Area room)
    {
        var total = Measure(items);
        // Y points up, so the first row's bottom lies one cell height below the block's top.
        var first = Aligned(total, room) + new Vector2(0, total.Y - CellSize.Y);
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Size = CellSize;
            Put(items[i], first + new Vector2(i % Columns, -(i / Columns)) * Pitch);
        }
    }
}
