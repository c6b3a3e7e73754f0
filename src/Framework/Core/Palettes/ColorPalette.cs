namespace Halvorn.Framework;

/// <summary>Colours that are addressed by their position.</summary>
public sealed class ColorPalette : ColorPaletteBase
{
    public Color[] colors = [Color.White, Color.Black, Color.White, Color.Black, Color.White];

    public override ColorPalette GetActivePalette() => this;
}
