namespace Steplings.Content;

/// <summary>
/// Fades an element out while a racer's name that shows stands behind its "Ribbon", and in again once the names have
/// left it, so that no name peeks out half hidden from under it. The start screen's banner sits just over the names at
/// a start, between them and the bridges, and a name lifted off the heads in front goes up behind it. Only the ribbon's
/// own tilted shape counts, so that the names of an ordinary start, just under it, leave it in view.
/// </summary>
internal sealed class GivesWayToNames : Component
{
    /// <summary>How much of its opacity the element loses or gains each second.</summary>
    private const float FADE_SPEED = 6;

    /// <summary>How far clear of the ribbon, in pixels, the names must stand before it shows again: they bob.</summary>
    private const float RETURN_PIXELS = 4;

    private CanvasGroup group => field ??= Object.Find<CanvasGroup>() ?? Object.Add<CanvasGroup>();

    private Rect ribbon => field ??= Object.Child("Ribbon").Rect;

    // After the names have been placed for this frame.
    protected override int HookOrder => 2;

    protected override void LateFrame()
    {
        float towards = StandsBehind(group.Alpha < 1 ? RETURN_PIXELS : 0) ? 0 : 1;
        group.Alpha = towards > group.Alpha
            ? MathF.Min(towards, group.Alpha + FADE_SPEED * Time.RealDelta)
            : MathF.Max(towards, group.Alpha - FADE_SPEED * Time.RealDelta);
    }

    private bool StandsBehind(float margin)
    {
        if (Camera.Main is not { } camera || LevelGenerator.instance?.Cast is not { IsEmpty: false } cast)
            return false;

        var size = Host.Current.Device.Size;
        foreach (var racer in cast)
        {
            if (!racer.Object.IsActive || racer.nameTransform.FindChild("Text") is not { IsActive: true } text
                || text.Get<WorldLabel>() is not { Color.A: > 0 } label || camera.WorldToViewport(text.Position).Z <= 0)
                continue;

            var middle = camera.WorldToViewport(text.Position).XY * size;
            var half = label.SizeIn(camera) * size / 2 + new Vector2(margin);
            if (Overlaps(middle - half, middle + half))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a box in pixels meets the ribbon, tilted as it is: the two are apart only along some side of one.
    /// </summary>
    private bool Overlaps(Vector2 low, Vector2 high)
    {
        var area = ribbon.Area;
        Span<Vector2> box = [low, new(high.X, low.Y), high, new(low.X, high.Y)];
        Span<Vector2> shape =
        [
            ribbon.LocalToScreen(area.Min), ribbon.LocalToScreen(new(area.Max.X, area.Min.Y)),
            ribbon.LocalToScreen(area.Max), ribbon.LocalToScreen(new(area.Min.X, area.Max.Y)),
        ];
        Span<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, shape[1] - shape[0], shape[3] - shape[0]];
        foreach (var axis in axes)
        {
            var (boxLow, boxHigh) = Span(box, axis);
            var (shapeLow, shapeHigh) = Span(shape, axis);
            if (boxHigh <= shapeLow || shapeHigh <= boxLow)
                return false;
        }

        return true;
    }

    private static (float Low, float High) Span(ReadOnlySpan<Vector2> corners, Vector2 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            float along = Vector2.Dot(corner, axis);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
        }

        return (low, high);
    }
}
