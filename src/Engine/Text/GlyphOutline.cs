using SkiaSharp;

namespace Halvorn.Engine;

/// <summary>Turns a glyph's curves into straight pieces.</summary>
internal static class GlyphOutline
{
    /// <summary>How far a piece may stray from its curve, in the path's units.</summary>
    private const float Tolerance = 0.04f;

    /// <summary>The closed edge of the filled shape, y up. Where strokes overlap, their inner edges are gone.</summary>
    public static List<(Vector2 From, Vector2 To)> Flatten(SKPath path)
    {
        using var merged = path.Simplify();
        using var verbs = (merged ?? path).CreateIterator(forceClose: true);
        List<(Vector2, Vector2)> pieces = [];
        var points = new SKPoint[4];
        for (var verb = verbs.Next(points); verb != SKPathVerb.Done; verb = verbs.Next(points))
        {
            if (verb == SKPathVerb.Line)
                pieces.Add((Flip(points[0]), Flip(points[1])));
            else if (verb == SKPathVerb.Quad)
                AddCurve(pieces, Flip(points[0]), Flip(points[1]), Flip(points[2]));
        }

        return pieces;
    }

    private static Vector2 Flip(SKPoint point) => new(point.X, -point.Y);

    private static void AddCurve(List<(Vector2, Vector2)> pieces, Vector2 start, Vector2 control, Vector2 end)
    {
        float bulge = (start - 2 * control + end).Length() / 4;
        int count = (int)MathF.Sqrt(bulge / Tolerance) + 1;
        var from = start;
        for (int i = 1; i <= count; i++)
        {
            float t = (float)i / count;
            var to = i == count ? end : Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);
            pieces.Add((from, to));
            from = to;
        }
    }
}
