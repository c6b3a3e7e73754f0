/*
 * Copies two materials' colours to the main camera and the fog at each core Init event and after
 * each palette switch, once the loading queue has brought in the configuration.
 */
namespace Halvorn.Framework;

/// <summary>Keeps the sky and the fog in the colours of two materials, and switches between palettes.</summary>
public sealed partial class PaletteManager : Component
{
    private PaletteConfig? config;

    protected override void BeforeFirstFrame()
    {
        Singleton.SetInstance(this);
        ResourceManager.AddToLoadingQueue(Init, typeof(PaletteManager));
        EventManager.AddListener<Events.Core.Init>(this, ApplyColours);
    }

    private void Recolour(string paletteGroup, string palette)
    {
        if (config?.FindGroup(paletteGroup) is not { } group)
            return;

        group.SetActivePalette(palette);
        // This ends in ApplyColours too, because UpdateMaterials calls UpdateColors on the
        // singleton after the bindings; the materials must have their new colours by then.
        config.UpdateMaterials();
    }

    private void ApplyColours()
    {
        if (config is null or { palettes: [], paletteGroups: [] })
            return;

        Camera.Main?.BackgroundColor = cameraBackgroundMaterial.Color;
        Atmosphere.Current.FogColor = fogMaterial.Color;
    }

    private void Init()
    {
        config = Resources.Load<PaletteConfig>(PaletteConfig.RESOURCE_PATH);
        if (config is null)
            Log.Warning("Could not load palette config");
    }
}
