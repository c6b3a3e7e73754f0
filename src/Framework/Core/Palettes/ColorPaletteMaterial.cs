using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>Binds a material's colour to an entry of a palette, shifted in hue, saturation and value.</summary>
public sealed class ColorPaletteMaterial
{
    /// <summary>The resource path of the material.</summary>
    public string target = "";

    /// <summary>The name of a palette or of a palette group.</summary>
    public string palette = "";

    [Range(0, int.MaxValue)]
    public int colorIndex;

    public float hueOffset;
    public float saturationOffset;
    public float valueOffset;

    /// <summary>An opaque colour. The offsets are in 0..1 units; the hue wraps and the other two are clamped.</summary>
    public static Color GetFinalColor(Color baseColor, float hueOffset, float saturationOffset, float valueOffset)
    {
        var (hue, saturation, value) = baseColor.ToHsv();
        return Color.FromHsv(
            hue + hueOffset, Maths.Clamp01(saturation + saturationOffset), Maths.Clamp01(value + valueOffset));
    }

    /// <summary>Recolours the material. Without the material or the palette nothing happens.</summary>
    public void Update(PaletteConfig config)
    {
        if (palette.Length == 0 || Resources.Load<Material>(target) is not { } material)
            return;

        if ((config.FindPalette(palette) ?? config.FindGroup(palette)?.GetActivePalette()) is { } source)
            material.Color = GetFinalColor(source.colors[colorIndex], hueOffset, saturationOffset, valueOffset);
    }
}
