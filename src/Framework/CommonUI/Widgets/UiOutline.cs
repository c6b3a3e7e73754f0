namespace Halvorn.Framework;

/// <summary>
/// A band round a rounded rectangle. The sprite's width runs once along it, clockwise from the bottom left, and its
/// height across it, away from the rectangle's edge.
/// </summary>
public sealed class UiOutline : MeshImage
{
    [RunningState]
    private Area builtFor;

    public enum Type
    {
        OUTER,
        INNER,
    }

    public Type outlineType { get; init; }

    public float outlineWidth { get; init; } = 100;

    public float CornerRadius { get; init; } = 50;

    /// <summary>The straight pieces of each corner.</summary>
    public int CornerSegments { get; init => field = Math.Max(1, value); } = 1;

    /// <summary>Where across the band the sprite is spread evenly: 0 at the edge, 1 at the far side.</summary>
    public float MappingBias { get; init => field = Maths.Clamp01(value); } = 0.5f;

    public bool FillCenter { get; init; }

    // The settings under the names that the outline's editor data gives them.
    public float _outlineWidth { get => outlineWidth; init => outlineWidth = value; }

    public float _cornerRadius { get => CornerRadius; init => CornerRadius = value; }

    public int _cornerSegments { get => CornerSegments; init => CornerSegments = value; }

    public float _mappingBias { get => MappingBias; init => MappingBias = value; }

    public bool _fillCenter { get => FillCenter; init => FillCenter = value; }

    protected override void LateFrame()
    {
        if (Mesh is null || builtFor != Rect.Area)
            Mesh = BuildMesh(builtFor = Rect.Area);
    }

    /// <summary>From a corner's centre to its arc, a share of the way through the quarter turn.</summary>
    private static Vector2 Outwards(int corner, float share)
    {
        var (sin, cos) = MathF.SinCos((share + 1 + corner) * MathF.PI / 2);
        return new Vector2(cos, -sin);
    }

    private static float Sign(float value) => MathF.Abs(value) < 0.01f ? 0 : MathF.Sign(value);

    private Mesh BuildMesh(Area area)
    {
        float radius = MathF.Min(CornerRadius, MathF.Min(area.Width, area.Height) / 2);
        var core = Area.Between(area.Min + new Vector2(radius), area.Max - new Vector2(radius));
        float quarterArc = (radius + outlineWidth * MappingBias) * MathF.PI / 2;
        float length = 2 * (core.Width + core.Height) + 4 * quarterArc;
        Vector2[] corners = [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight];

        List<(Vector2 Point, Vector2 Uv)> vertices = [];
        float covered = 0;
        for (int corner = 0; corner < corners.Length; corner++)
        {
            for (int step = 0; step <= CornerSegments; step++)
                AddRib(corner, step, (covered + quarterArc * step / CornerSegments) / length);
            covered += quarterArc + (corner % 2 == 0 ? core.Height : core.Width);
        }

        AddRib(0, 0, 1);
        return new Mesh(nameof(UiOutline))
        {
            Positions = [.. vertices.Select(vertex => new Vector3(vertex.Point, 0))],
            Uvs = [.. vertices.Select(vertex => vertex.Uv)],
            Triangles = JoinRibs(vertices.Count),
        };

        void AddRib(int corner, int step, float u)
        {
            var centre = core.At(corners[corner]);
            var outwards = Outwards(corner, (float)step / CornerSegments);
            var edge = (centre + outwards * radius, new Vector2(u, 0));
            vertices.AddRange(outlineType == Type.OUTER
                ? [edge, (centre + outwards * (radius + outlineWidth), new Vector2(u, 1))]
                : [(centre + SharpCorner(corner) * (radius - outlineWidth), new Vector2(u, 1)), edge]);
            if (FillCenter)
                vertices.Add((area.Center, new Vector2(u, outlineType == Type.OUTER ? 0 : 1)));
        }
    }

    /// <summary>The direction of the one point in which an inner band's far side turns a corner.</summary>
    private Vector2 SharpCorner(int corner)
    {
        var first = Outwards(corner, 1f / CornerSegments);
        return new Vector2(Sign(first.X), Sign(first.Y)).Normalized;
    }

    private int[] JoinRibs(int vertexCount)
    {
        int ribSize = FillCenter ? 3 : 2;
        int[] pattern = FillCenter ? [0, 1, 4, 0, 4, 3, 2, 0, 3, 2, 3, 5] : [0, 1, 3, 0, 3, 2];
        var gaps = Enumerable.Range(0, vertexCount / ribSize - 1);
        return [.. gaps.SelectMany(rib => pattern.Select(i => rib * ribSize + i))];
    }
}
