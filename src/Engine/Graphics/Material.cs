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

    public Blend Blend { get; set; }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.properties = new Dictionary<string, Vector4>(properties);
        return copy;
    }

    public bool Has(string property) => properties.ContainsKey(property);

    public void Set(string property, float value) => properties[property] = new Vector4(value);

    public void Set(string property, Color value) => properties[property] = value.ToVector();

    public float GetFloat(string property) => properties.GetValueOrDefault(property).X;

    public Color GetColor(string property) => Color.FromVector(properties.GetValueOrDefault(property));
}

public enum Shader
{
    Lit,
    Unlit,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}
