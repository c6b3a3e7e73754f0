namespace Steplings;

/// <summary>
/// Hands out the blocks' materials: one shared copy for each colour of each special block skin, and one for the other
/// skins together.
/// </summary>
public sealed class SkinsMaterialManager : Component
{
    /// <summary>By the number of the source: 0 for the default material, 1 on for the special ones in order.</summary>
    private readonly Dictionary<(int Number, Color Color), Material> materials = [];

    public static SkinsMaterialManager instance => Singleton.Get<SkinsMaterialManager>();

    public required Material defaultMaterial { get; init; }

    public SpecialMaterial[] specialMaterials { get; init; } = [];

    /// <param name="id">A block skin; one without a special material gets the default.</param>
    public Material GetMaterial(string id, Color color)
    {
        var (number, source) = SourceFor(id);
        if (!materials.TryGetValue((number, color), out var tinted))
        {
            materials[(number, color)] = tinted = source.Copy();
            HColor.SetMaterialColor(tinted, color);
        }

        return tinted;
    }

    protected override void Created() => Singleton.SetInstance(this);

    /// <summary>Two special skins keep copies of their own even where they share a material.</summary>
    private (int Number, Material Source) SourceFor(string id)
    {
        for (int i = 0; i < specialMaterials.Length; i++)
        {
            if (specialMaterials[i].id == id)
                return (i + 1, specialMaterials[i].material);
        }

        return (0, defaultMaterial);
    }

    /// <summary>The material of the block skin with this id.</summary>
    public sealed record SpecialMaterial(string id, Material material);
}
