namespace Halvorn.Framework;

// The palettes' keeper as the rest of the game sees it. The game's design names these members, and the palette
// configuration and the bus call them; each hands its work to the private core in the other file.
public sealed partial class PaletteManager
{
    public Material cameraBackgroundMaterial = new();
    public Material fogMaterial = new();

    public static PaletteManager? instance => Singleton.Find<PaletteManager>();

    /// <summary>Switches a group to another of its palettes and recolours the bound materials.</summary>
    public void SetActivePalette(string paletteGroup, string palette) => Recolour(paletteGroup, palette);

    /// <summary>Copies the two materials' colours to the main camera and the fog. Fit for every frame.</summary>
    public void UpdateColors() => ApplyColours();

    public void OnConfigChanged() => ApplyColours();
}
