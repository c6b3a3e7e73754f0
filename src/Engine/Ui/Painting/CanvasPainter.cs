namespace Halvorn.Engine;

/// <summary>Walks a canvas in hierarchy order and lists what there is to draw. A display keeps one.</summary>
public sealed class CanvasPainter
{
    private const float FaintestAlpha = 0.002f;

    /// <summary>The tallest picture, in pixels, whose sprites find room in the small atlas.</summary>
    private const int SmallScreen = 1400;

    private const int SmallAtlas = 2048;
    private const int LargeAtlas = 4096;

    private readonly PaintList list = new();
    private Atlas atlas;
    private Brush brush;
    private Matrix4x4 worldToPixels;
    private float pixelsPerUnit;

    /// <summary>
    /// The atlas starts with three quarters of the small one's rows, since the display's copy of a texture holds all its
    /// pixels whether they are used or not, and a tour of every level fills about 1,250 of them. When it fills up it
    /// starts again with what the canvas shows, and only when that alone is too much does it grow to the small atlas,
    /// and then to the large one.
    /// </summary>
    public CanvasPainter() => brush = new Brush(list, atlas = new Atlas(SmallAtlas, SmallAtlas * 3 / 4));

    /// <summary>The list for a root canvas, which holds until the next call.</summary>
    public PaintList Paint(Canvas canvas)
    {
        var screen = Host.Current.Device.Size;
        while (screen.Y > SmallScreen && TryEnlargeAtlas())
            continue;

        pixelsPerUnit = canvas.PixelsPerUnit;
        Matrix4x4.Invert(canvas.Object.WorldMatrix, out var worldToSheet);
        worldToPixels = worldToSheet * Matrix4x4.CreateScale(pixelsPerUnit)
            * Matrix4x4.CreateTranslation(new Vector3(screen / 2, 0));

        var whole = new Clip(Area.Between(Vector2.Zero, screen));
        Refill(canvas, whole);
        if (atlas.HasOverflowed)
        {
            atlas.Clear();
            Refill(canvas, whole);
        }

        // This canvas alone is too much for the atlas, as with a page of rare letters.
        while (atlas.HasOverflowed && TryEnlargeAtlas())
            Refill(canvas, whole);
        return list;
    }

    /// <summary>
    /// Empties the atlas, whose pictures live on the display alone, so that they are painted again: for when the
    /// display has let its copy go.
    /// </summary>
    public void ForgetPictures() => atlas.Clear();

    private static Area Cover(Area area, Matrix3x2 matrix)
    {
        var center = Vector2.Transform(area.Center, matrix);
        var reach = (Vector2.Abs(matrix.X * area.Width) + Vector2.Abs(matrix.Y * area.Height)) / 2;
        return Area.Between(center - reach, center + reach);
    }

    private bool TryEnlargeAtlas()
    {
        if (atlas.Texture.Width == LargeAtlas)
            return false;

        int side = atlas.Texture.Height < atlas.Texture.Width ? atlas.Texture.Width : LargeAtlas;
        brush = new Brush(list, atlas = new Atlas(side));
        return true;
    }

    private void Refill(Canvas canvas, Clip whole)
    {
        list.Clear();
        Visit(canvas.Object, whole, 1);
    }

    private void Visit(SceneObject element, Clip clip, float alpha)
    {
        if (!element.IsActive || !Gate(element, ref alpha, out var mask, out var cutout))
            return;

        if (cutout is not null)
            clip = clip.Without(cutout.Area, cutout.CornerRadius);

        for (int i = 0; i < element.Components.Count; i++)
        {
            switch (element.Components[i])
            {
                case Graphic { IsLive: true } graphic when graphic.Alpha * alpha > FaintestAlpha:
                    Paint(graphic, clip, alpha);
                    break;
                case Renderer { IsLive: true } renderer when Shows(renderer, clip):
                    list.Add(new CanvasModel(renderer, alpha), clip);
                    break;
            }
        }

        if (mask is not null)
        {
            var matrix = ToPixels(element);
            clip = clip.Within(Cover(mask.Opening, matrix), mask.CornerRadius * matrix.Y.Length());
        }

        for (int i = 0; i < element.Children.Count; i++)
            Visit(element.Children[i], clip, alpha);
    }

    /// <returns>False when a canvas or a group on the element hides it.</returns>
    private static bool Gate(SceneObject element, ref float alpha, out Mask? mask, out Cutout? cutout)
    {
        (mask, cutout) = (null, null);
        for (int i = 0; i < element.Components.Count; i++)
        {
            switch (element.Components[i])
            {
                case Canvas { IsEnabled: false }:
                    return false;
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case Mask { IsEnabled: true } found:
                    mask = found;
                    break;
                case Cutout { IsEnabled: true, Area: { Width: > 0, Height: > 0 } } found:
                    cutout = found;
                    break;
            }
        }

        return alpha > FaintestAlpha;
    }

    private void Paint(Graphic graphic, Clip clip, float alpha)
    {
        var matrix = ToPixels(graphic.Object);
        if (graphic is not MeshImage && !Reaches(Cover(graphic.Rect.Area, matrix), clip, graphic is Label))
            return;

        // Pictures are rasterised for a few scales only, so that one that pulses or pops keeps its raster.
        float scale = MathF.Max(matrix.X.Length(), matrix.Y.Length()) / pixelsPerUnit;
        brush.Density = pixelsPerUnit * (scale < 0.6f ? 0.5f : scale > 1.35f ? 2 : 1);
        brush.Snaps = MathF.Abs(matrix.M11 / pixelsPerUnit - 1) + MathF.Abs(matrix.M22 / pixelsPerUnit - 1) < 1e-5f;
        (brush.ToPixels, brush.Clip, brush.Alpha, brush.IsGrey) = (matrix, clip, alpha, false);
        graphic.Paint(brush);
    }

    /// <param name="overflows">Whether what is drawn may stick out of its rectangle, as a text does.</param>
    private bool Reaches(Area pixels, Clip clip, bool overflows)
    {
        var margin = new Vector2(overflows ? 100 * pixelsPerUnit : 0);
        var visible = Area.Between(pixels.Min - margin, pixels.Max + margin).Intersect(clip.Area);
        return visible is { Width: > 0, Height: > 0 };
    }

    private bool Shows(Renderer renderer, Clip clip)
    {
        var bounds = renderer.DrawnBounds.Transformed(worldToPixels);
        return Reaches(Area.Between(bounds.Min.XY, bounds.Max.XY), clip, overflows: false);
    }

    private Matrix3x2 ToPixels(SceneObject element)
    {
        var matrix = element.WorldMatrix * worldToPixels;
        return new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
    }
}
