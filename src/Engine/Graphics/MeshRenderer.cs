namespace Halvorn.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A coarser mesh that throws the shadow in the mesh's place, since the shadow map cannot show fine detail. It
    /// must share the mesh's bind poses.
    /// </summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>
    /// A coarser mesh drawn in the mesh's place where the renderer looks small, and its detail would be lost on a few
    /// pixels. It must share the mesh's bind poses.
    /// </summary>
    public Mesh? DistantMesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Object.WorldMatrix);
}
