namespace Steplings.Content;

/// <summary>The two materials whose colours are those of the sky's top and of the fog at its foot.</summary>
internal static class Sky
{
    private const string SKY_PATH = "Materials/Sky";
    private const string FOG_PATH = "Materials/Fog";

    /// <summary>Registers the materials and the palettes, and makes the manager that shows them.</summary>
    public static PaletteManager CreatePaletteManager()
    {
        var manager = new PaletteManager();
        var palettes = ConfigFiles.Load<PaletteConfig>("palettes");
        Resources.Register(SKY_PATH, () => manager.cameraBackgroundMaterial);
        Resources.Register(FOG_PATH, () => manager.fogMaterial);
        Resources.Register(PaletteConfig.RESOURCE_PATH, () => palettes);
        palettes.UpdateMaterials();
        return manager;
    }
}
