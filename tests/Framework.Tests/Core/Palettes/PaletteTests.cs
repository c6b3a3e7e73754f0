/*
 * Checks how colours get from a palette configuration to materials, and from there to the camera
 * background, the fog and single elements. The shared config has a plain palette, a group that
 * switches between Day and Night, and a fog entry whose palette does not exist. Resources are
 * registered before Load, under the names by which the config and the target materials are looked
 * up.
 */
namespace Halvorn.Framework.Tests;

public sealed class PaletteTests : FrameworkHost
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly PaletteConfig config = StrictJson.Parse<PaletteConfig>(
        """
        {
          "palettes": [{ "name": "Fixed", "colors": ["#FFFFFF", "#FF000080"] }],
          "paletteGroups": [{
            "name": "Time",
            "palettes": [{ "name": "Day", "colors": ["#FF0000"] }, { "name": "Night", "colors": ["#0000FF"] }]
          }],
          "paletteMaterials": [{ "target": "Sky", "palette": "Time" }, { "target": "Fog", "palette": "Unknown" }]
        }
        """,
        "test");

    [Theory]
    [InlineData(0.8f, 0.3f, 0.1f)]
    [InlineData(0.1f, -0.3f, 0.8f)]
    public void The_hue_wraps_while_saturation_and_value_are_clamped(float hue, float offset, float expected)
    {
        // 0.8 + 0.3 = 1.1 wraps to 0.1, and 0.1 - 0.3 = -0.2 wraps to 0.8; saturation and value
        // stop at 1.
        var result = ColorPaletteMaterial.GetFinalColor(Color.FromHsv(hue, 0.5f, 0.5f), offset, 2, 2).ToHsv();

        Assert.Equal(expected, result.Hue, 1e-3f);
        Assert.Equal((1, 1), (result.Saturation, result.Value));
    }

    [Fact]
    public void Sky_and_fog_follow_their_materials_and_the_materials_their_palette()
    {
        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true });
        var manager = Add(new PaletteManager { fogMaterial = { Color = Red } });
        Resources.Register(PaletteConfig.RESOURCE_PATH, () => config);
        Resources.Register("Sky", () => manager.cameraBackgroundMaterial);
        Resources.Register("Fog", () => manager.fogMaterial);
        Load();

        BeginLevel();
        // No palette of the group has been activated yet, so the sky stays white, and the fog
        // keeps its own red because its palette is unknown.
        Assert.Equal((Color.White, Red), (camera.BackgroundColor, Atmosphere.Current.FogColor));

        // An unknown name falls back to the first palette of the group, Day.
        manager.SetActivePalette("Time", "Dusk");
        Assert.Equal((Red, "Day"), (camera.BackgroundColor, config.paletteGroups[0].activePaletteName));

        manager.SetActivePalette("Time", "Night");
        Assert.Equal((Blue, Red), (camera.BackgroundColor, Atmosphere.Current.FogColor));

        // A material that refers to the old name follows the new one at once, so the fog takes the
        // first colour of Fixed.
        config.OnRenamePalette("Unknown", "Fixed");
        Assert.Equal(Color.White, manager.fogMaterial.Color);
    }

    [Fact]
    public void Without_a_configuration_nothing_is_coloured()
    {
        Add<PaletteManager>();
        Load();
        BeginLevel();

        Assert.Equal(["Could not load palette config"], Log.Warnings);
        Assert.Null(Atmosphere.Current.FogColor);
    }

    [Theory]
    [InlineData("Fixed", 0)]
    [InlineData("Unknown", 0.5f)]
    public void An_element_colours_one_material_from_its_palette_or_from_white(string palette, float greenAndBlue)
    {
        var prop = new SceneObject("Prop");
        var renderer = prop.Add(new MeshRenderer { Materials = [new Material(), new Material()] });
        prop.Add(new ColoredElement
        {
            Config = config,
            Palette = palette,
            ColorIndex = 1,
            ValueOffset = -0.5f,
            MaterialIndex = 1,
        });

        RunFrames();

        // Red at full value less 0.5 gives (0.5, 0, 0); an unknown palette starts from white and
        // gives 0.5 throughout. The material at index 0 stays as it was.
        Assert.Equal([Color.White, new(0.5f, greenAndBlue, greenAndBlue)], renderer.Materials.Select(m => m.Color));
    }
}
