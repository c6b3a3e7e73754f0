namespace Halvorn.Framework;

/// <summary>The palettes of a game, and the materials that take their colours from them.</summary>
public sealed class PaletteConfig
{
    public const string RESOURCE_PATH = "Configs/PaletteConfig";

    public List<ColorPalette> palettes = [];
    public List<ColorPaletteGroup> paletteGroups = [];
    public List<ColorPaletteMaterial> paletteMaterials = [];

    public ColorPalette? FindPalette(string name) => palettes.Find(palette => palette.name == name);

    public ColorPaletteGroup? FindGroup(string name) => paletteGroups.Find(group => group.name == name);

    /// <summary>Recolours every bound material, and with them the sky and the fog.</summary>
    public void UpdateMaterials()
    {
        paletteMaterials.ForEach(binding => binding.Update(this));
        PaletteManager.instance?.UpdateColors();
    }

    /// <summary>Lets the bindings follow a palette to its new name.</summary>
    public void OnRenamePalette(string previousName, string newName)
    {
        foreach (var binding in paletteMaterials.Where(binding => binding.palette == previousName))
        {
            binding.palette = newName;
            binding.Update(this);
        }
    }
}
