using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>Palettes that stand in for one another, of which one is in use.</summary>
public sealed class ColorPaletteGroup : ColorPaletteBase
{
    [MinLength(1)]
    public List<ColorPalette> palettes = [];

    public string activePaletteName = "";

    /// <summary>The palette in use. When the name matches none, the first one is taken and kept.</summary>
    public override ColorPalette GetActivePalette()
    {
        var active = palettes.Find(palette => palette.name == activePaletteName) ?? palettes[0];
        activePaletteName = active.name;
        return active;
    }

    /// <summary>Switches to a palette, if the group has one of that name.</summary>
    public void SetActivePalette(string paletteName)
    {
        if (palettes.Exists(palette => palette.name == paletteName))
            activePaletteName = paletteName;
    }
}
