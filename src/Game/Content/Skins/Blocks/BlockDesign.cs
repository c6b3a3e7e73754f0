namespace Steplings.Content;

/// <summary>
/// How one kind of block looks. It is made round its centre, about 0.8 long (x), 0.3 high and 0.45 wide, and in a
/// hundred or two triangles, because a stage shows hundreds.
/// </summary>
/// <param name="body">What takes the racer's colour. Grey paint darkens it.</param>
/// <param name="trim">What keeps colours of its own.</param>
internal sealed class BlockDesign(string id, Func<Solid> body, Func<Solid>? trim = null)
{
    private static readonly Vector3 designSize = new(0.8f, 0.3f, 0.45f);

    public string Id => id;

    /// <summary>Its <see cref="Material.Gloss"/>, if that takes a material of its own.</summary>
    public float? Gloss { get; init; }

    public Mesh Body => field ??= Placed(body()).ToMesh("Body");

    /// <summary>The box that the body fills, which throws its shadow: the shadow map is too coarse to show a bevel.</summary>
    public Mesh Shadow => field ??= BoxAround(Body.Bounds);

    public Mesh? Trim => field ??= trim is null ? null : Placed(trim()).ToMesh("Trim");

    /// <summary>A renderer of the body, in a material that takes the racer's colour.</summary>
    public MeshRenderer NewRenderer(Material material) =>
        new() { Mesh = Body, ShadowMesh = Shadow, Material = material };

    private static Mesh BoxAround(Bounds bounds) =>
        Solids.Box(bounds.Size.X, bounds.Size.Y, bounds.Size.Z, radius: 0).At(bounds.Center).ToMesh("Shadow");

    /// <summary>Stands the design on its origin, at the size that blocks have in the race.</summary>
    private static Solid Placed(Solid design) =>
        design.At(0, designSize.Y / 2, 0).Transformed(Matrix4x4.CreateScale(BlockTemplates.Size / designSize));
}
