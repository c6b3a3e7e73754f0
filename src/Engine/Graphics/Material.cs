namespace Halvorn.Engine;

/// <summary>How a surface is drawn. Renderers share materials: copy one before changing it for one of them.</summary>
public sealed class Material(Shader shader = Shader.Lit)
{
    private Dictionary<string, Vector4> properties = [];

    public string Name { get; set; } = "";

    public Shader Shader { get; set; } = shader;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>The strength of rim light and highlight: 1 for toys, 0 for floors.</summary>
    public float Gloss { get; set; } = 1;

    /// <summary>
    /// How much of the ambient light's tint a surface takes where the sun does not reach it: 1 the whole tint, 0 a grey
    /// as bright. A vivid colour under the whole of a blue tint can pass for its neighbour towards blue.
    /// </summary>
    public float ShadeTint { get; set; } = 1;

    public Blend Blend { get; set; }

    public DepthTest DepthTest { get; set; } = DepthTest.NearerOrEqual;

    public Stencil Stencil { get; set; }

    /// <summary>
    /// Whether the backs of triangles are drawn too. What a <see cref="DynamicRenderer"/> makes always is.
    /// </summary>
    public bool IsTwoSided { get; set; }

    /// <summary>Lower queues are drawn first; within one, opaque surfaces come before blended ones.</summary>
    public sbyte Queue { get; set; }

    /// <summary>Switch it off for large, distant scenery: shadows are the dearest part of a pixel.</summary>
    public bool ReceivesShadows { get; set; } = true;

    public Haze Haze { get; set; }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.properties = new Dictionary<string, Vector4>(properties);
        return copy;
    }

    public void Set(string property, float value)
    {
        if (property == MaterialProperty.DepthTest)
            DepthTest = (DepthTest)value;
        else
            properties[property] = new Vector4(value);
    }

    public void Set(string property, Color value)
    {
        if (property == MaterialProperty.Color)
            Color = value;
        else
            properties[property] = value.ToVector();
    }

    public float GetFloat(string property) =>
        property == MaterialProperty.DepthTest ? (float)DepthTest : properties.GetValueOrDefault(property).X;

    public Color GetColor(string property) =>
        property == MaterialProperty.Color ? Color : Color.FromVector(properties.GetValueOrDefault(property));
}
