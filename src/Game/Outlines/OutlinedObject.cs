/*
 * Gives the renderers found at creation a mask and a fill material of this component's own.
 * Created copies both and gathers the renderers, Enabled appends the pair to their material lists,
 * and Disabled takes it off again. Property setters only store a value and raise needsUpdate; the
 * next Frame writes colour, depth tests and width to the copies, so several changes in one frame
 * cost one update.
 */
namespace Steplings;

/// <summary>
/// Outlines its object and the active children. Each renderer draws its mesh twice more: a mask that marks the shape,
/// then a swollen fill that keeps off the marks.
/// </summary>
public sealed partial class OutlinedObject : Component
{
    public const string MASK_MATERIAL_PATH = "Materials/OutlineMask";
    public const string FILL_MATERIAL_PATH = "Materials/OutlineFill";

    private Mode outlineMode;
    private Color outlineColor = Color.White;
    private float outlineWidth = 2;
    private List<Renderer> renderers = [];
    private Material outlineMaskMaterial = null!;
    private Material outlineFillMaterial = null!;
    private bool needsUpdate;

    public enum Mode
    {
        OutlineAll,
        OutlineVisible,
        OutlineHidden,
        OutlineAndSilhouette,
        SilhouetteOnly,
    }

    public Mode OutlineMode
    {
        get => outlineMode;
        set => (outlineMode, needsUpdate) = (value, true);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => (outlineColor, needsUpdate) = (value, true);
    }

    /// <inheritdoc cref="MaterialProperty.OutlineWidth"/>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => (outlineWidth, needsUpdate) = (value, true);
    }

    protected override void Created()
    {
        // Kept in locals until RemoveMaterials has run, because it finds the old pair through the
        // fields.
        var (mask, fill) = (CopyOf(MASK_MATERIAL_PATH), CopyOf(FILL_MATERIAL_PATH));
        renderers = Object.FindAllBelow<Renderer>();

        // A copy of a live object arrives with the original's two materials on its renderers.
        RemoveMaterials();
        (outlineMaskMaterial, outlineFillMaterial) = (mask, fill);
        LoadSmoothNormals();
        // Makes the first Frame write the defaults to the new copies, even if no property was set.
        needsUpdate = true;
    }

    protected override void Enabled()
    {
        // Children added after Created are not in this list and get no outline.
        foreach (var renderer in renderers)
            renderer.Materials = [.. renderer.Materials, outlineMaskMaterial, outlineFillMaterial];
    }

    protected override void Frame()
    {
        if (!needsUpdate)
            return;

        needsUpdate = false;
        UpdateMaterialProperties();
    }

    protected override void Disabled() => RemoveMaterials();

    private static Material CopyOf(string path)
    {
        // Copied so that one object's colour and width don't change another's.
        var copy = Resources.Load<Material>(path)?.Copy()
            ?? throw new InvalidOperationException($"There is no material \"{path}\".");
        copy.Name += " (Instance)";
        return copy;
    }

    private void RemoveMaterials()
    {
        foreach (var renderer in renderers)
            renderer.Materials.RemoveAll(each => each == outlineMaskMaterial || each == outlineFillMaterial);
    }

    /// <summary>
    /// With OutlineHidden the mask marks the whole shape and the fill passes only behind something
    /// nearer, so just the covered rim shows. SilhouetteOnly marks the visible parts and fills the
    /// covered ones at width 0, without swelling.
    /// </summary>
    private void UpdateMaterialProperties()
    {
        outlineFillMaterial.Set(MaterialProperty.OutlineColor, outlineColor);
        (DepthTest Mask, DepthTest Fill, float Width)? settings = outlineMode switch
        {
            Mode.OutlineAll => (DepthTest.Always, DepthTest.Always, outlineWidth),
            Mode.OutlineVisible => (DepthTest.Always, DepthTest.NearerOrEqual, outlineWidth),
            Mode.OutlineHidden => (DepthTest.Always, DepthTest.Farther, outlineWidth),
            Mode.OutlineAndSilhouette => (DepthTest.NearerOrEqual, DepthTest.Always, outlineWidth),
            Mode.SilhouetteOnly => (DepthTest.NearerOrEqual, DepthTest.Farther, 0),
            _ => null,
        };
        // A value outside the enum keeps the previous depth tests and width, though the colour is
        // already set.
        if (settings is not var (mask, fill, width))
            return;

        outlineMaskMaterial.DepthTest = mask;
        outlineFillMaterial.DepthTest = fill;
        outlineFillMaterial.Set(MaterialProperty.OutlineWidth, width);
    }
}
