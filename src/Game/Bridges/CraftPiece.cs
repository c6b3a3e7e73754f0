namespace Steplings;

/// <summary>One step of a bridge. It is invisible until a figure lays it; any other may repaint it.</summary>
public sealed partial class CraftPiece : Component
{
    private const int ANIMATED_MATERIALS_POOL_SIZE = 10;
    private const float FLASH_DURATION = 0.5f;

    /// <summary>The material that all settled steps of a colour share.</summary>
    private static readonly RuntimeLocal<Dictionary<Color, Material>> staticMaterials = new(() => []);

    /// <summary>Materials that a step borrows while it flashes.</summary>
    private static readonly RuntimeLocal<Queue<Material>?> animatedMaterialPool = new();

    private Renderer meshRenderer = null!;
    private Tween? colorTween;

    private void Lay(Color color, Color? overrideColor)
    {
        if (Active && color.Matches(this.color))
            return;

        (Active, this.color) = (true, color);
        var shown = overrideColor ?? color;
        var pool = animatedMaterialPool.Value!;

        // A step that is repainted in mid-flash keeps the material that it has borrowed.
        if (colorTween is not { IsActive: true })
            meshRenderer.Material = pool.TryDequeue(out var free) ? free : meshRenderer.Material.Copy();
        var material = meshRenderer.Material;
        HColor.SetMaterialColor(material, Color.White);
        meshRenderer.IsEnabled = true;

        colorTween?.Kill();
        colorTween = Tween.To(() => material.Color, value => material.Color = value, shown, FLASH_DURATION)
            .For(this)
            .OnComplete(() =>
            {
                pool.Enqueue(material);
                SetStaticColor(shown);
            });
    }

    protected override void Created()
    {
        meshRenderer = Object.GetBelow<Renderer>();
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
