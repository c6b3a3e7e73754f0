namespace Halvorn.Engine;

/// <summary>The names of the material properties that the shaders read.</summary>
public static class MaterialProperty
{
    /// <summary>The same as <see cref="Material.Color"/>.</summary>
    public const string Color = "_Color";

    /// <summary>The number of <see cref="Material.DepthTest"/>.</summary>
    public const string DepthTest = "_ZTest";

    public const string OutlineColor = "_OutlineColor";

    /// <summary>In thousandths of the picture's height.</summary>
    public const string OutlineWidth = "_OutlineWidth";

    public const string PlaneY = "_PlaneY";

    /// <summary>From 0, which leaves the picture as it is, to 1 for fully grey.</summary>
    public const string GreyBlend = "_bwBlend";
}
