namespace Halvorn.Framework;

/// <summary>Keeps the sky and the fog in the colours of two materials, and switches between palettes.</summary>
public sealed class PaletteManager : Component
{
    public Material cameraBackgroundMaterial = new();
    public Material fogMaterial = new();

    private PaletteConfig? config;

    public static PaletteManager? instance => Singleton.Find<PaletteManager>();

    /// <summary>Switches a group to another of its palettes and recolours the bound materials.</summary>
    public void SetActivePalette(string paletteGroup, string palette)
    {
        if (config?.FindGroup(paletteGroup) is not { } group)
            return;

        group.SetActivePalette(palette);
        config.UpdateMaterials();
    }

    /// <summary>Copies the two materials' colours to the main camera and the fog. Fit for every frame.</summary>
    public void UpdateColors()
    {
        if (config is null or { palettes: [], paletteGroups: [] })
            return;

        Camera.Main?.BackgroundColor = cameraBackgroundMaterial.Color;
        Atmosphere.Current.FogColor = fogMaterial.Color;
    }

    public void OnConfigChanged() => UpdateColors();

    protected override void BeforeFirstFrame()
    {
        Singleton.SetInstance(this);
        ResourceManager.AddToLoadingQueue(Init, typeof(PaletteManager));
        EventManager.AddListener<Events.Core.Init>(this, UpdateColors);
    }

    private void Init()
    {
        config = Resources.Load<PaletteConfig>(PaletteConfig.RESOURCE_PATH);
        if (config is null)
            Log.Warning("Could not load palette config");
    }
}
