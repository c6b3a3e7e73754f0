namespace Steplings;

// Swelling a hard-edged mesh along its own normals would tear it open at the edges, so the fill follows smoothed ones.
public sealed partial class OutlinedObject
{
    private const float SHORTEST_NORMAL_SUM = 1e-5f;

    private static readonly RuntimeLocal<HashSet<Mesh>> registeredMeshes = new(() => []);

    private readonly List<Mesh> bakeKeys = [];
    private readonly List<ListVector3> bakeValues = [];

    /// <summary>Whether <see cref="Bake"/> keeps smoothed normals with the object.</summary>
    public bool precomputeOutline { get; set; }

    /// <summary>
    /// For a template's builder to call last: it does the smoothing that the first copy would otherwise do.
    /// </summary>
    internal void Bake()
    {
        needsUpdate = true;
        if (!precomputeOutline)
        {
            bakeKeys.Clear();
            bakeValues.Clear();
        }
        else if (bakeKeys.Count == 0)
        {
            bakeKeys.AddRange(Meshes(skinned: false).Distinct());
            bakeValues.AddRange(bakeKeys.Select(mesh => new ListVector3(SmoothNormals(mesh))));
        }
    }

    /// <summary>
    /// The mesh's normals, with those of vertices at one position replaced by their common direction.
    /// </summary>
    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        Vector3[] normals = [.. Enumerable.Range(0, mesh.Positions.Length).Select(i => mesh.VertexAt(i).Normal)];
        var groups = Enumerable.Range(0, normals.Length).GroupBy(i => mesh.Positions[i]);
        foreach (var group in groups.Where(group => group.Count() > 1))
        {
            var sum = group.Aggregate(Vector3.Zero, (total, i) => total + normals[i]);
            foreach (int i in group)
                normals[i] = sum.Length() > SHORTEST_NORMAL_SUM ? Vector3.Normalize(sum) : Vector3.Zero;
        }

        return normals;
    }

    private void LoadSmoothNormals()
    {
        foreach (var mesh in Meshes(skinned: false).Where(registeredMeshes.Value.Add))
            mesh.ExtraUvs = bakeKeys.IndexOf(mesh) is var baked and >= 0 ? bakeValues[baked].data : SmoothNormals(mesh);

        foreach (var mesh in Meshes(skinned: true).Where(registeredMeshes.Value.Add))
            mesh.ExtraUvs = new Vector3[mesh.Positions.Length];
    }

    private IEnumerable<Mesh> Meshes(bool skinned) => Object.FindAllBelow<MeshRenderer>()
        .Where(renderer => renderer is SkinnedMeshRenderer == skinned)
        .Select(renderer => renderer.Mesh)
        .OfType<Mesh>();

    private sealed record ListVector3(Vector3[] data);
}
