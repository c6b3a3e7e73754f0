namespace Halvorn.Engine;

/// <summary>
/// Triangles as data. A triangle's front is the side towards which <c>Cross(b - a, c - a)</c> points: clockwise, seen
/// from outside. An optional channel is empty or has an entry for every vertex. Assigning a channel, also with the same
/// array after changing it, makes the display take the mesh again.
/// </summary>
public sealed class Mesh(string name)
{
    public string Name { get; } = name;

    public Vector3[] Positions
    {
        get;
        set
        {
            field = Changed(value);
            Bounds = Bounds.Of(value);
        }
    } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    /// <summary>Multiplied with the material's colour; white when empty.</summary>
    public Color[] Colors { get; set => field = Changed(value); } = [];

    public Vector2[] Uvs { get; set => field = Changed(value); } = [];

    /// <summary>Three free numbers a vertex; the outline keeps its smoothed normals here.</summary>
    public Vector3[] ExtraUvs { get; set => field = Changed(value); } = [];

    /// <summary>Three vertex indexes a triangle.</summary>
    public int[] Triangles { get; set => field = Changed(value); } = [];

    public BoneWeight[] BoneWeights { get; set => field = Changed(value); } = [];

    /// <summary>For each bone, from the mesh's space into the bone's, in the pose in which the mesh was made.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    /// <summary>A mesh that shares this one's arrays until others are assigned to it.</summary>
    public Mesh Copy() => (Mesh)MemberwiseClone();

    /// <summary>The channels of one vertex, with defaults for those that are empty.</summary>
    public Vertex VertexAt(int index) => new(
        Positions[index],
        index < Colors.Length ? Colors[index] : Color.White,
        index < Uvs.Length ? Uvs[index] : default,
        index < Normals.Length ? Normals[index] : Vector3.Up);

    /// <summary>Works the normals out from the triangles, in place: no other mesh may share their array.</summary>
    public void RecomputeNormals()
    {
        var normals = Normals.Length == Positions.Length ? Normals : new Vector3[Positions.Length];
        Array.Clear(normals);
        for (int i = 0; i < Triangles.Length; i += 3)
        {
            var (a, b, c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            var front = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            foreach (int corner in Triangles.AsSpan(i, 3))
                normals[corner] += front;
        }

        foreach (ref var normal in normals.AsSpan())
            normal = normal.Normalized;
        Normals = normals;
    }

    private T Changed<T>(T channel)
    {
        Version++;
        return channel;
    }
}
