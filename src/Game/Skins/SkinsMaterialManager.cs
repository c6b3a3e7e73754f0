namespace Steplings;

/// <summary>Hands out the blocks' materials: one shared copy for each block skin's material and colour.</summary>
public sealed class SkinsMaterialManager : Component
{
    private readonly Dictionary<(Material Source, Color Color), Material> materials = [];

    public static SkinsMaterialManager instance => Singleton.Get<SkinsMaterialManager>();

    public required Material defaultMaterial { get; init; }

    public SpecialMaterial[] specialMaterials { get; init; } = [];

    /// <param name="id">A block skin; one without a special material gets the default.</param>
    public Material GetMaterial(string id, Color color)
    {
        var source = SourceFor(id);
        if (!materials.TryGetValue((source, color), out var tinted))
        {
            materials[(source, color)] = tinted = source.Copy();
            HColor.SetMaterialColor(tinted, color);
        }

        return tinted;
    }

    protected override void Created() => Singleton.SetInstance(this);

    private Material SourceFor(string id)
    {
        foreach (var special in specialMaterials)
        {
            if (special.id == id)
                return special.material;
        }

        return defaultMaterial;
    }

    /// <summary>The material of the block skin with this id.</summary>
    public sealed record SpecialMaterial(string id, Material material);
}
