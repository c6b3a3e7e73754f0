/*
 * Turns a list of picture files into PNG sheets of up to twelve pictures each. Write cuts the list
 * into pages, WriteSheet sizes a bitmap to its page and DrawRow fills it row by row. WidthOf
 * serves both the sizing and the drawing, so the two agree on where pictures end. The folder must
 * exist already, and no pictures give no sheets.
 */
using SkiaSharp;

namespace Steplings.Playtest;

/// <summary>Lays pictures side by side, small and captioned, so that many can be judged at a glance.</summary>
internal static class ContactSheets
{
    private const int Columns = 6;
    private const int Rows = 2;
    private const int PictureHeight = 640;
    private const int CaptionHeight = 30;
    private const int Gap = 10;
    private const int RowHeight = PictureHeight + CaptionHeight + Gap;

    private static readonly SKTypeface typeface = SKTypeface.FromData(SKData.CreateCopy(FontBundle.ReadBold()));

    /// <returns>The files of the sheets.</returns>
    public static List<string> Write(IEnumerable<string> pictures, string folder)
    {
        List<string> sheets = [];
        foreach (string[] page in pictures.Chunk(Columns * Rows))
        {
            // The count is read before the path is added, so the first sheet is sheet-01.
            sheets.Add(Path.Join(folder, $"sheet-{sheets.Count + 1:00}.png"));
            WriteSheet(page, sheets[^1]);
        }

        return sheets;
    }

    private static void WriteSheet(string[] pictures, string file)
    {
        string[][] rows = [.. pictures.Chunk(Columns)];
        // Each picture brings the gap to its right, and the bitmap adds the one at the left edge:
        // six pictures 360 wide need 6 * 370 + 10 = 2230 pixels.
        int width = rows.Max(row => row.Sum(picture => WidthOf(picture) + Gap));
        using var sheet = new SKBitmap(Gap + width, Gap + rows.Length * RowHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1B, 0x21, 0x40));
        foreach (var (index, row) in rows.Index())
            DrawRow(canvas, row, Gap + index * RowHeight);

        using var encoded = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, encoded.ToArray());
    }

    private static void DrawRow(SKCanvas canvas, string[] pictures, float top)
    {
        using var font = new SKFont(typeface, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        float left = Gap;
        foreach (string picture in pictures)
        {
            using var image = SKImage.FromEncodedData(picture);
            var place = SKRect.Create(left, top, WidthOf(picture), PictureHeight);
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
            string caption = Path.GetFileNameWithoutExtension(picture);
            canvas.DrawText(caption, place.MidX, place.Bottom + 22, SKTextAlign.Center, font, ink);
            left = place.Right + Gap;
        }
    }

    private static int WidthOf(string picture)
    {
        var size = SKBitmap.DecodeBounds(picture);
        // Multiplying first keeps the integer division from losing the ratio: 720 by 1280 gives
        // 720 * 640 / 1280 = 360, where 720 / 1280 alone would be 0.
        return size.Width * PictureHeight / size.Height;
    }
}
