namespace Steplings.Tests;

/// <summary>How the fail and win screens set a level's number in their titles.</summary>
internal static class TitleNumber
{
    /// <summary>
    /// The number under the banner's "Texts" stands on the title's first line, a little after its last letter, and both
    /// lie on the banner. Every line stands in the middle of the title, the first one together with its number.
    /// </summary>
    public static void AssertFollowsFirstLine(SceneObject banner)
    {
        var title = banner.Get<Label>("Texts/Text");
        var number = banner.Get<Label>("Texts/LevelNumber");
        var (titleArea, numberArea) = (Lettered(title), Lettered(number));
        var area = OnScreen(title.Rect);
        string[] lines = title.Text.Split('\n');
        float scale = area.Width / title.Rect.Area.Width * title.TextSize.X / title.PreferredSize.X;
        float[] widths = [.. lines.Select(line => new Label { Text = line, FontSize = title.FontSize }.PreferredSize.X * scale)];
        float StartOf(int line, float room) => area.Min.X + (area.Width - widths[line] - room) * title.Alignment.X;
        float firstLineEnd = StartOf(0, title.FirstLineRoom * scale) + widths[0];
        float firstLineBottom = titleArea.Max.Y - titleArea.Height / lines.Length;

        Assert.InRange(numberArea.Center.Y, firstLineBottom, titleArea.Max.Y);
        Assert.InRange(numberArea.Min.X - firstLineEnd, 0.1f * title.FontSize * scale, 0.5f * title.FontSize * scale);

        float middle = (StartOf(0, title.FirstLineRoom * scale) + numberArea.Max.X) / 2;
        for (int line = 1; line < lines.Length; line++)
        {
            Assert.True(MathF.Abs(StartOf(line, 0) + widths[line] / 2 - middle) < 0.06f * title.FontSize * scale,
                $"\"{lines[0]} {number.Text}\" stands round {middle:0}, \"{lines[line]}\" round {StartOf(line, 0) + widths[line] / 2:0}");
        }
        var ribbon = OnScreen(banner.FindChild("Ribbon")?.Rect ?? banner.Rect);
        Assert.True(ribbon.Contains(titleArea.Min) && ribbon.Contains(titleArea.Max) && ribbon.Contains(numberArea.Max),
            $"the title at {titleArea} and the number at {numberArea} leave the ribbon at {ribbon}");
    }

    private static Area Lettered(Label label)
    {
        var area = OnScreen(label.Rect);
        var size = label.TextSize * area.Width / label.Rect.Area.Width;
        var min = area.Min + (area.Size - size) * label.Alignment;
        return new Area(min.X, min.Y, size.X, size.Y);
    }

    private static Area OnScreen(Rect rect) =>
        Area.Between(rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
}
