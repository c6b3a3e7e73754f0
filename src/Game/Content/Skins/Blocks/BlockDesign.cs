namespace Steplings.Content;

/// <summary>
/// How one kind of block looks. It is made round its centre, about 0.8 long (x), 0.3 high and 0.45 wide, and in a
/// hundred or two triangles, because a stage shows hundreds.
/// </summary>
/// <param name="body">What takes the racer's colour. Grey paint darkens it.</param>
/// <param name="trim">What keeps colours of its own.</param>
internal sealed class BlockDesign(string id, Func<Solid> body, Func<Solid>? trim = null)
{
    private const float Lift = 0.15f;

    public string Id => id;

    /// <summary>Its <see cref="Material.Gloss"/>, if that takes a material of its own.</summary>
    public float? Gloss { get; init; }

    public Mesh Body => field ??= body().At(0, Lift, 0).ToMesh("Body");

    public Mesh? Trim => field ??= trim?.Invoke().At(0, Lift, 0).ToMesh("Trim");
}
