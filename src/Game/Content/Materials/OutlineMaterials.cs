namespace Steplings.Content;

/// <summary>
/// The two materials of an <see cref="OutlinedObject"/>: after the whole scene, every mask before any fill.
/// </summary>
internal static class OutlineMaterials
{
    private const sbyte MASK_QUEUE = 100;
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
