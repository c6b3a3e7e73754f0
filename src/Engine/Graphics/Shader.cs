namespace Halvorn.Engine;

/// <summary>The way in which a material colours its pixels.</summary>
public enum Shader
{
    Lit,
    Unlit,

    /// <summary>Lit, and drawn only below the world height <see cref="MaterialProperty.PlaneY"/>.</summary>
    Reveal,

    /// <summary>Draws no colour; it is there for its <see cref="Material.Stencil"/>.</summary>
    OutlineMask,

    /// <summary>
    /// The mesh in <see cref="MaterialProperty.OutlineColor"/>, swollen along its <see cref="Mesh.ExtraUvs"/>, or along
    /// its normals where those are zero.
    /// </summary>
    OutlineFill,

    /// <summary>
    /// Lit and rimmed, in <see cref="Material.Color"/> alone, whatever colours the mesh carries: a shape that shows
    /// its depth but none of its parts.
    /// </summary>
    Silhouette,

    /// <summary>
    /// Unlit letters from a texture of distance fields. The level of their edge comes as the normal's x.
    /// </summary>
    Lettering,

    /// <summary>Takes the colour out of the picture, as a <see cref="Camera.Effect"/>.</summary>
    GreyScale,
}
