namespace Halvorn.Engine.Desktop;

/// <summary>All of a material but its colour. Surfaces of equal style and mesh can be drawn in one call.</summary>
internal readonly record struct DrawStyle
{
    /// <summary>Writes depth and nothing else.</summary>
    public static DrawStyle ShadowCaster => new() { DepthTest = DepthTest.NearerOrEqual };

    public SurfaceFeatures Features { get; init; }
    public Texture? Texture { get; init; }
    public Blend Blend { get; init; }
    public DepthTest DepthTest { get; init; }
    public Stencil Stencil { get; init; }
    public sbyte Queue { get; init; }
    public bool IsTwoSided { get; init; }

    /// <summary>A negative scale has turned the triangles inside out.</summary>
    public bool IsMirrored { get; init; }

    public float Gloss { get; init; }
    public float ShadeTint { get; init; }
    public Haze Haze { get; init; }

    /// <summary>The outline's width, or the height below which the surface is revealed.</summary>
    public float Extent { get; init; }

    public static DrawStyle Of(Material material, bool hasShadows) => new()
    {
        Features = FeaturesOf(material, hasShadows),
        Texture = material.Texture,
        Blend = material.Blend,
        DepthTest = material.DepthTest,
        Stencil = material.Stencil,
        Queue = material.Queue,
        IsTwoSided = material.IsTwoSided,
        Gloss = material.Gloss,
        ShadeTint = material.ShadeTint,
        Haze = material.Haze,
        Extent = material.Shader switch
        {
            Shader.Reveal => material.GetFloat(MaterialProperty.PlaneY),
            Shader.OutlineFill => material.GetFloat(MaterialProperty.OutlineWidth),
            _ => 0,
        },
    };

    public static Color ColorOf(Material material) =>
        material.Shader == Shader.OutlineFill ? material.GetColor(MaterialProperty.OutlineColor) : material.Color;

    public bool Has(SurfaceFeatures feature) => (Features & feature) != 0;

    public DrawStyle With(SurfaceFeatures feature) => this with { Features = Features | feature };

    private static SurfaceFeatures FeaturesOf(Material material, bool hasShadows)
    {
        var colored = SurfaceFeatures.Colored | When(material.Blend != Blend.Opaque, SurfaceFeatures.Blended);
        var unlit = colored | When(material.Texture is not null, SurfaceFeatures.Textured);
        var lit = unlit | SurfaceFeatures.Lit
            | When(material.Gloss > 0, SurfaceFeatures.Glossy)
            | When(hasShadows && material.ReceivesShadows, SurfaceFeatures.Shadowed);
        return material.Shader switch
        {
            Shader.Lit => lit,
            Shader.Reveal => lit | SurfaceFeatures.Revealed,
            Shader.OutlineMask => SurfaceFeatures.None,
            // The swollen surface with nothing to swell it by is the one that takes no colour from the mesh.
            Shader.Silhouette => (lit & ~SurfaceFeatures.Textured) | SurfaceFeatures.Swollen,
            Shader.OutlineFill => colored | SurfaceFeatures.Swollen,
            Shader.Lettering => unlit | SurfaceFeatures.Lettered,
            _ => unlit,
        };

        static SurfaceFeatures When(bool condition, SurfaceFeatures feature) => condition ? feature : 0;
    }
}
