/*
 * Checks how text is broken into lines, aligned, shrunk and sized by tags, and how glyph shapes
 * are stored. Arrange lays a text out in a box with a new TextLayout, and the tests read its
 * lines, size, scale and glyphs. Most expectations are built from measured widths, so they do not
 * rest on the font's exact figures.
 */
namespace Halvorn.Engine.Tests;

public sealed class TextLayoutTests
{
    private static readonly TextFormat plain = new(20);

    [Theory]
    [InlineData("one two three", 1000, 1)]
    [InlineData("one two three", 85, 2)]
    [InlineData("one two three", 60, 3)]
    [InlineData("one\n\ntwo", 1000, 3)]
    [InlineData("Brücken-Größe", 100, 2)]
    [InlineData("WWWWWW", 65, 2)]
    public void Wrapped_lines_stay_inside_the_box(string text, float width, int lines)
    {
        var layout = Arrange(text, plain with { Wraps = true }, width);

        // An empty line counts, a hyphen allows a break, and a word too wide for the box is split
        // when it may not shrink.
        Assert.Equal(lines, layout.LineCount);
        Assert.InRange(layout.Size.X, 1, width);
        Assert.Equal(lines * 20 * TextLayout.LineHeight, layout.Size.Y, 0.01f);
    }

    [Fact]
    public void Centred_capitals_stand_in_the_middle_of_the_box_and_trailing_blanks_do_not_count()
    {
        var glyphs = Arrange("HIGH  ", plain with { Alignment = new Vector2(0.5f) }, 200, 100).Glyphs;

        // Glyph 3 is the last letter; the two blanks after it must not push the word to the left.
        Assert.Equal(100, (glyphs[0].Pen.X + glyphs[3].End) / 2, 0.01f);
        Assert.Equal(50, glyphs[0].Pen.Y + 20 * Font.CapHeight / 2, 0.01f);
    }

    [Fact]
    public void Room_kept_after_the_first_line_counts_in_its_alignment_and_fitting()
    {
        var centred = plain with { Alignment = new Vector2(0.5f), FirstLineRoom = 40 };
        var bare = Arrange("HI\nHIGH", plain, 1000);
        float first = bare.Glyphs[1].End - bare.Glyphs[0].Pen.X;
        // A line break yields no glyph, so the second line starts at index 2.
        float second = bare.Glyphs[5].End - bare.Glyphs[2].Pen.X;

        var glyphs = Arrange("HI\nHIGH", centred, 200, 100).Glyphs;

        // "HI" and the room after it share the middle of the box with "HIGH" below.
        Assert.Equal(100 - (first + 40) / 2, glyphs[0].Pen.X, 0.01f);
        Assert.Equal(100, (glyphs[2].Pen.X + glyphs[5].End) / 2, 0.01f);
        Assert.Equal(Math.Max(first + 40, second), Arrange("HI\nHIGH", centred, 1000).Size.X, 0.01f);
        Assert.True(Arrange("HI\nHIGH", centred with { MinSize = 5 }, first + 20).Scale < 1);
        float whole = Arrange("HI HI", plain, 1000).Size.X;
        Assert.Equal(1, Arrange("HI HI", plain with { Wraps = true }, whole + 10).LineCount);
        // The box has 10 to spare, enough for the plain text but not for the 40 kept after the
        // first line.
        Assert.Equal(2, Arrange("HI HI", centred with { Wraps = true }, whole + 10).LineCount);
    }

    [Fact]
    public void Text_shrinks_no_more_than_it_must_and_rather_than_split_a_word()
    {
        var format = plain with { MinSize = 5, Wraps = true };

        var shrunk = Arrange("Einstellungen", format, 80);

        Assert.Equal(1, shrunk.LineCount);
        Assert.InRange(shrunk.Size.X, 78, 80.1f);
        Assert.Equal(1, Arrange("OK", format, 80).Scale);
        // Shrinking stops at MinSize, so the scale is never below 5 / 20 = 0.25, even if the word
        // is still too wide.
        Assert.Equal(0.25f, Arrange("Einstellungen", format, 10).Scale);
    }

    [Theory]
    [InlineData("a<size=46>b</size>c", new float[] { 20, 46, 20 })]
    [InlineData("<size=50%>a<size=30>b</size>c</size></size>d", new float[] { 10, 30, 10, 20 })]
    [InlineData("<size=x>", new float[] { 20, 20, 20, 20, 20, 20, 20, 20 })]
    public void Size_tags_nest_and_anything_else_is_text(string text, float[] sizes) =>
        Assert.Equal(sizes, Arrange(text, plain, 1000).Glyphs.ToArray().Select(glyph => glyph.Size));

    [Fact]
    public void Pairs_are_kerned() =>
        Assert.True(
            Arrange("AV", plain, 100).Size.X < Arrange("A", plain, 100).Size.X + Arrange("V", plain, 100).Size.X - 1);

    [Fact]
    public void A_glyph_is_solid_on_its_stroke_and_open_in_its_hole()
    {
        var shape = Font.Default['O'].Shape!;
        float edge = DistanceField.EdgeLevel(0) * 255;

        var middleRow = shape.Levels.Skip(shape.Height / 2 * shape.Width).Take(shape.Width)
            .Select(level => level > edge);

        // Across the middle of an O the row goes from outside to stroke, hole, stroke and outside
        // again, which makes 4 changes between neighbours.
        Assert.Equal(4, middleRow.Zip(middleRow.Skip(1)).Count(pair => pair.First != pair.Second));
        Assert.Null(Font.Default[' '].Shape);
    }

    private static TextLayout Arrange(string text, TextFormat format, float width, float height = 1000)
    {
        var layout = new TextLayout();
        layout.Arrange(text, format, new Vector2(width, height));
        return layout;
    }
}
