/*
 * Lays out columns, rows and grids of plain elements and compares their places, measured from the
 * middle of the picture. Layouts take effect when frames run, so each test changes something, runs
 * a frame and then looks.
 */
namespace Halvorn.Engine.Tests;

public sealed class LayoutTests : CanvasHost
{
    [Fact]
    public void A_fitted_column_closes_the_gap_of_a_hidden_row()
    {
        var panel = Sheet.AddElement("Panel").Sized(200, 0).Pivoted(Anchor.Top)
            .With(new VerticalLayout { Padding = new Edges(10), Spacing = 5, FillsThickness = true })
            .With(new SizeFitter { FitsHeight = true });
        var background = panel.AddElement("Background").Stretched().With(new LayoutExempt());
        var rows = AddChildren(panel, 3, 50, 40);
        RunFrames();
        // Padding, two rows and two gaps put the top of the third row at 10 + 2 * (40 + 5) = 100
        // below the panel's top, and its lower edge at 140. The width is 200 less the padding.
        Assert.Equal(new Area(-90, -140, 180, 40), PlaceOf(rows[2]));

        rows[1].SetActive(false);
        RunFrames();

        Assert.Equal(new Area(-90, -95, 180, 40), PlaceOf(rows[2]));
        // The panel shrinks to 10 + 40 + 5 + 40 + 10 = 105. The exempt background takes no row,
        // but stretches with it.
        Assert.Equal(new Area(-100, -105, 200, 105), PlaceOf(background));
    }

    [Fact]
    public void A_row_stays_centred_round_a_label_that_grows()
    {
        var row = Sheet.AddElement("Row").Sized(400, 60).With(new HorizontalLayout { Spacing = 10 });
        var icon = row.AddElement("Icon").Sized(40, 40);
        var price = row.AddElement("Price").Sized(0, 40).With(new Label()).With(new SizeFitter { FitsWidth = true });

        foreach (string text in new[] { "5", "12,500" })
        {
            price.Get<Label>().Text = text;
            RunFrames();

            Assert.InRange(price.Rect.Size.X / text.Length, 15, 25);
            Assert.Equal(PlaceOf(icon).Max.X + 10, PlaceOf(price).X);
            // Equal distances from the middle on both sides mean that icon, gap and label are
            // centred together.
            Assert.Equal(-PlaceOf(icon).X, PlaceOf(price).Max.X);
        }
    }

    [Fact]
    public void A_child_moved_after_its_row_was_laid_out_is_left_alone()
    {
        var row = Sheet.AddElement("Tabs").Sized(320, 60).With(new HorizontalLayout { Spacing = 10 });
        var tabs = AddChildren(row, 3, 100, 20);
        RunFrames();

        // A move alone must not bring on a new layout, which would put the tab back from -3 to
        // -10.
        tabs[2].Rect.AnchoredPosition += new Vector2(0, 7);
        RunFrames();

        Assert.Equal(new Area(60, -3, 100, 20), PlaceOf(tabs[2]));
    }

    [Fact]
    public void A_grid_fills_its_rows_from_the_top_left()
    {
        var grid = Sheet.AddElement("Grid").Sized(500, 500).With(new GridLayout { Spacing = 10 });
        var cells = AddChildren(grid, 5, 1, 1);

        RunFrames();

        // Cells are 100 wide whatever size the children had. Five stand in three columns and two
        // rows, a block of 320 by 210 round the middle, so the first begins at -160 and its top is
        // at 105.
        Assert.Equal(new Area(-160, 5, 100, 100), PlaceOf(cells[0]));
        Assert.Equal(new Area(-50, -105, 100, 100), PlaceOf(cells[4]));
    }

    private static SceneObject[] AddChildren(SceneObject parent, int count, float width, float height) =>
        [.. Enumerable.Range(0, count).Select(i => parent.AddElement($"Child {i}").Sized(width, height))];
}
