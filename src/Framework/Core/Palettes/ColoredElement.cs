namespace Halvorn.Framework;

/// <summary>
/// Colours one material of its object's mesh from a palette when the object starts. The material is shared, so
/// everything that uses it changes too.
/// </summary>
public sealed class ColoredElement : Component
{
    public enum Type
    {
        NONE,
        MESH,
    }

    public PaletteConfig? Config { get; set; }
    public string Palette { get; set; } = "";
    public int ColorIndex { get; set; }
    public float SaturationOffset { get; set; }
    public float ValueOffset { get; set; }
    public Type ElementType { get; set; }
    public int MaterialIndex { get; set; }

    /// <summary>The palette's colour with the offsets applied; an unknown palette counts as white.</summary>
    public Color GetFinalColor() => ColorPaletteMaterial.GetFinalColor(
        Config?.FindPalette(Palette)?.colors[ColorIndex] ?? Color.White, 0, SaturationOffset, ValueOffset);

    public void SetColor()
    {
        if (ElementType == Type.MESH)
            Object.Get<MeshRenderer>().Materials[MaterialIndex].Color = GetFinalColor();
    }

    /// <summary>Finds out what there is to colour, and colours it, unless that was settled before.</summary>
    public void DetermineType()
    {
        if (ElementType != Type.NONE || Object.Find<MeshRenderer>() is null)
            return;

        ElementType = Type.MESH;
        SetColor();
    }

    protected override void BeforeFirstFrame() => DetermineType();
}
