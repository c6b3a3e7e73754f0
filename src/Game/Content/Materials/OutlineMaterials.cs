namespace Steplings.Content;

/// <summary>
/// The two materials of an <see cref="OutlinedObject"/>, and that of a <see cref="SeenThrough"/>: after the whole
/// scene, every mask before any shape seen through, and those before any fill.
/// </summary>
internal static class OutlineMaterials
{
    private const sbyte MASK_QUEUE = 100;
    private const sbyte SEEN_THROUGH_QUEUE = 105;
    private const sbyte FILL_QUEUE = 110;

    public static void Register()
    {
        Resources.Register(OutlinedObject.MASK_MATERIAL_PATH, () => new Material(Shader.OutlineMask)
        {
            Name = "OutlineMask",
            Blend = Blend.Alpha,
            Stencil = Stencil.Mark,
            IsTwoSided = true,
            Queue = MASK_QUEUE,
        });

        // Flat, unswollen, and only where something nearer stands: the fill shader with no width.
        Resources.Register(SeenThrough.MATERIAL_PATH, () => new Material(Shader.OutlineFill)
        {
            Name = "SeenThrough",
            Blend = Blend.Alpha,
            DepthTest = DepthTest.Farther,
            Stencil = Stencil.MarkUnmarked,
            Queue = SEEN_THROUGH_QUEUE,
        });
        Resources.Register(OutlinedObject.FILL_MATERIAL_PATH, () => new Material(Shader.OutlineFill)
        {
            Name = "OutlineFill",
            Blend = Blend.Alpha,
            Stencil = Stencil.AvoidMarked,
            IsTwoSided = true,
            Queue = FILL_QUEUE,
        });
    }
}
