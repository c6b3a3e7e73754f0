namespace Halvorn.Framework;

/// <summary>Something that a material can take its colour from by name: a palette or a group of them.</summary>
public abstract class ColorPaletteBase
{
    public string name = "NewPalette";

    public abstract ColorPalette GetActivePalette();
}
