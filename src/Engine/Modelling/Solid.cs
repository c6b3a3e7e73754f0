namespace Halvorn.Engine;

/// <summary>
/// An immutable piece of a model. Start from one of the <see cref="Solids"/>, place and paint it, join it to others
/// with <c>+</c>, and turn the whole into one mesh:
/// <code>(Cylinder(0.3f, 0.5f).Painted(0x222233) + Torus(0.3f, 0.04f).At(0, -0.2f, 0)).ToMesh("Hat")</code>
/// Every step copies the vertices, so build a mesh once and keep it.
/// </summary>
public sealed partial class Solid
{
    private readonly Vertex[] vertices;
    private readonly int[] triangles;

    internal Solid(Vertex[] vertices, int[] triangles) => (this.vertices, this.triangles) = (vertices, triangles);

    public static Solid Empty { get; } = new([], []);

    public static Solid operator +(Solid a, Solid b) => Solids.Join(a, b);

    /// <summary>Tints every vertex; the material's colour multiplies it.</summary>
    public Solid Painted(Color color) => Select(vertex => vertex with { Color = color });

    /// <inheritdoc cref="Painted(Color)"/>
    public Solid Painted(uint rgb) => Painted(Color.Hex(rgb));

    /// <summary>Tints each vertex by its position, which gives gradients.</summary>
    public Solid Painted(Func<Vector3, Color> colorAt) =>
        Select(vertex => vertex with { Color = colorAt(vertex.Position) });

    /// <summary>Tints each triangle by its centre, which gives crisp stripes and patches.</summary>
    public Solid Patterned(Func<Vector3, Color> colorAt) =>
        SelectByTriangle((vertex, centre, _) => vertex with { Color = colorAt(centre) });

    /// <summary>Shades each triangle flat, as on a cut gem or a rock.</summary>
    public Solid Faceted() => SelectByTriangle((vertex, _, normal) => vertex with { Normal = normal });

    /// <summary>Keeps the triangles whose paint passes a test, to share a model between materials.</summary>
    public Solid Only(Func<Color, bool> isKept)
    {
        var kept = triangles.Chunk(3).Where(corners => isKept(vertices[corners[0]].Color));
        return new Solid(vertices, [.. kept.SelectMany(corners => corners)]).SelectByTriangle((vertex, _, _) => vertex);
    }

    /// <summary>
    /// A coarse copy for a shadow or another use that cannot show detail: the points within one cube of that size, and
    /// on the same bone, become the first of them, and the triangles that this flattens go.
    /// </summary>
    public Solid Simplified(float cell)
    {
        Dictionary<(int X, int Y, int Z, int Bone), int> cells = [];
        List<Vertex> kept = [];
        int[] keptOf = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var place = vertices[i].Position / cell;
            var key = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y), (int)MathF.Floor(place.Z),
                vertices[i].Weight.First);
            if (!cells.TryGetValue(key, out keptOf[i]))
            {
                cells[key] = keptOf[i] = kept.Count;
                kept.Add(vertices[i]);
            }
        }

        List<int> corners = [];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (keptOf[triangles[i]], keptOf[triangles[i + 1]], keptOf[triangles[i + 2]]);
            if (a != b && b != c && a != c)
                corners.AddRange(a, b, c);
        }

        return new Solid([.. kept], [.. corners]);
    }

    /// <summary>Makes the whole solid follow one bone of a skinned mesh.</summary>
    public Solid BoundTo(int bone) => BoundTo(_ => new BoneWeight(bone));

    public Solid BoundTo(Func<Vector3, BoneWeight> weightAt) =>
        Select(vertex => vertex with { Weight = weightAt(vertex.Position) });

    /// <param name="bindPoses">Makes the mesh a skinned one; see <see cref="Mesh.BindPoses"/>.</param>
    public Mesh ToMesh(string name, Matrix4x4[]? bindPoses = null) => new(name)
    {
        Positions = Array.ConvertAll(vertices, vertex => vertex.Position),
        Normals = Array.ConvertAll(vertices, vertex => vertex.Normal),
        Colors = Array.ConvertAll(vertices, vertex => vertex.Color),
        Triangles = [.. triangles],
        BoneWeights = bindPoses is null ? [] : Array.ConvertAll(vertices, vertex => vertex.Weight),
        BindPoses = bindPoses ?? [],
    };

    internal static Solid Concatenate(IEnumerable<Solid> parts)
    {
        Solid[] all = [.. parts];
        var vertices = new Vertex[all.Sum(part => part.vertices.Length)];
        int[] triangles = new int[all.Sum(part => part.triangles.Length)];
        var (vertexCount, cornerCount) = (0, 0);
        foreach (var part in all)
        {
            foreach (int index in part.triangles)
                triangles[cornerCount++] = vertexCount + index;
            part.vertices.CopyTo(vertices, vertexCount);
            vertexCount += part.vertices.Length;
        }

        return new Solid(vertices, triangles);
    }

    private Solid Select(Converter<Vertex, Vertex> change) => new(Array.ConvertAll(vertices, change), triangles);

    /// <summary>
    /// Changes each corner given its triangle's centre and normal; corners that stay alike stay shared.
    /// </summary>
    private Solid SelectByTriangle(Func<Vertex, Vector3, Vector3, Vertex> change)
    {
        OrderedDictionary<Vertex, int> distinct = [];
        int[] indexes = new int[triangles.Length];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (PositionOf(i), PositionOf(i + 1), PositionOf(i + 2));
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            for (int corner = i; corner < i + 3; corner++)
            {
                var vertex = change(vertices[triangles[corner]], (a + b + c) / 3, normal);
                distinct.TryAdd(vertex, distinct.Count);
                indexes[corner] = distinct[vertex];
            }
        }

        return new Solid([.. distinct.Keys], indexes);

        Vector3 PositionOf(int corner) => vertices[triangles[corner]].Position;
    }

    internal readonly record struct Vertex(Vector3 Position, Vector3 Normal)
    {
        public Color Color { get; init; } = Color.White;

        public BoneWeight Weight { get; init; }
    }
}
