/*
 * Pairs a renderer with a mesh, style and colour, and decides which neighbours may merge. Of picks
 * the kind: a skinned renderer without bones falls through to the rigid case.
 */
namespace Halvorn.Engine.Desktop;

/// <summary>One renderer with one of its materials.</summary>
/// <param name="Mesh">None for a <see cref="DynamicRenderer"/>.</param>
internal readonly record struct DrawItem(Renderer Renderer, Mesh? Mesh, DrawStyle Style, Color Color)
{
    public static DrawItem Of(Renderer renderer, DrawStyle style, Color color) => renderer switch
    {
        SkinnedMeshRenderer { Bones.Length: > 0 } skin => Posed(skin, style.With(SurfaceFeatures.Skinned), color),
        MeshRenderer rigid => Posed(rigid, style, color),
        _ => new DrawItem(renderer, null, style with { IsTwoSided = true }, color),
    };

    /// <summary>Whether the renderer has anything to draw.</summary>
    public static bool IsDrawable(Renderer renderer) =>
        renderer is MeshRenderer { Mesh.Triangles.Length: > 0 } or DynamicRenderer;

    /// <summary>
    /// Skinned items are drawn singly, because the bones block holds one pose at a time.
    /// </summary>
    public bool SharesCallWith(in DrawItem other) =>
        Mesh == other.Mesh && Style == other.Style && !Style.Has(SurfaceFeatures.Skinned);

    private static DrawItem Posed(MeshRenderer renderer, DrawStyle style, Color color)
    {
        // An odd number of negative axes mirrors: (-1, 1, 1) gives -1 and does, (-1, -1, 1) gives
        // 1 and does not.
        var scale = renderer.Object.Scale;
        bool isMirrored = scale.X * scale.Y * scale.Z < 0;
        return new DrawItem(renderer, renderer.Mesh, style with { IsMirrored = isMirrored }, color);
    }
}
