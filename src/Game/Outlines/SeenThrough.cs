namespace Steplings;

/// <summary>
/// Draws what of its object and the active children lies behind something else as one flat shape, so that a
/// figure still reads behind its own stack, a taller one or a tree. It goes with an <see cref="OutlinedObject"/> whose
/// mask marks only what can be seen and whose fill ignores depth: the shape keeps off the seen parts, and the fill
/// rings the whole figure, seen and hidden alike.
/// </summary>
internal sealed class SeenThrough : Component
{
    public const string MATERIAL_PATH = "Materials/SeenThrough";

    private List<Renderer> renderers = [];
    private Material? material;

    /// <summary>The shape's colour; its alpha says how much of what stands in front shows through.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            material?.Set(MaterialProperty.OutlineColor, value);
        }
    } = new(1, 1, 1, 0.5f);

    protected override void Created()
    {
        var copy = Resources.Load<Material>(MATERIAL_PATH)?.Copy()
            ?? throw new InvalidOperationException($"There is no material \"{MATERIAL_PATH}\".");
        copy.Name += " (Instance)";
        copy.Set(MaterialProperty.OutlineColor, Color);
        renderers = Object.FindAllBelow<Renderer>();

        // A copy of a live object arrives with the original's material on its renderers.
        RemoveMaterial();
        material = copy;
    }

    protected override void Enabled()
    {
        foreach (var renderer in renderers)
            renderer.Materials = [.. renderer.Materials, material!];
    }

    protected override void Disabled() => RemoveMaterial();

    private void RemoveMaterial()
    {
        foreach (var renderer in renderers)
            renderer.Materials.RemoveAll(each => each == material);
    }
}
