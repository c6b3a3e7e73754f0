namespace Steplings;

/// <summary>One step of a bridge. It is invisible until a figure lays it; any other may repaint it.</summary>
public sealed partial class CraftPiece : Component
{
    private const float FLASH_DURATION = 0.5f;

    /// <summary>The material that all settled steps of a colour share.</summary>
    private static readonly RuntimeLocal<Dictionary<Color, Material>> staticMaterials = new(() => []);

    /// <summary>Materials that a step borrows while it flashes.</summary>
    private static readonly RuntimeLocal<Queue<Material>?> animatedMaterialPool = new();

    private Renderer meshRenderer = null!;
    private Tween? colorTween;

    // What the flash borrows and where it ends, and its callbacks, which are made with the step rather than each time
    // that it is laid.
    private Material flashing = null!;
    private Color flashEnd;
    private Func<Color> readFlash = null!;
    private Action<Color> writeFlash = null!;
    private Action endFlash = null!;

    private void Lay(Color color, Color? overrideColor)
    {
        if (Active && color.Matches(this.color))
            return;

        (Active, this.color) = (true, color);
        var pool = animatedMaterialPool.Value!;

        // A step that is repainted in mid-flash keeps the material that it has borrowed.
        if (colorTween is not { IsActive: true })
            meshRenderer.Material = pool.TryDequeue(out var free) ? free : meshRenderer.Material.Copy();
        (flashing, flashEnd) = (meshRenderer.Material, overrideColor ?? color);
        HColor.SetMaterialColor(flashing, Color.White);
        meshRenderer.IsEnabled = true;

        colorTween?.Kill();
        colorTween = Tween.To(readFlash, writeFlash, flashEnd, FLASH_DURATION).For(this).OnComplete(endFlash);
    }

    protected override void Created()
    {
        meshRenderer = Object.GetBelow<Renderer>();
        (readFlash, writeFlash) = (() => flashing.Color, value => flashing.Color = value);
        endFlash = () =>
        {
            animatedMaterialPool.Value!.Enqueue(flashing);
            SetStaticColor(flashEnd);
        };
        if (animatedMaterialPool.Value is not null)
            return;

        var pool = animatedMaterialPool.Value = [];
        while (pool.Count < ANIMATED_MATERIALS_POOL_SIZE)
            pool.Enqueue(meshRenderer.Material.Copy());
    }

    private void SetStaticColor(Color shown)
    {
        if (!staticMaterials.Value.TryGetValue(shown, out var shared))
        {
            staticMaterials.Value[shown] = shared = meshRenderer.Material.Copy();
            HColor.SetMaterialColor(shared, shown);
        }

        meshRenderer.Material = shared;
    }
}
