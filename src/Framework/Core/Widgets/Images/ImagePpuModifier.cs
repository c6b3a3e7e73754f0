namespace Halvorn.Framework;

/// <summary>Has its object's image draw its sprite at another density, which scales the sliced borders.</summary>
public sealed class ImagePpuModifier : Component
{
    public float ppuScale = 1;

    private Image image => Object.Get<Image>();

    public void SetPpuScale(float scale)
    {
        ppuScale = scale;
        image.OverrideSprite = image.Sprite?.WithPixelsPerUnit(GetPpu());
    }

    public float GetPpu() => (image.Sprite?.PixelsPerUnit ?? Sprite.NaturalPixelsPerUnit) * ppuScale;

    protected override void BeforeFirstFrame() => SetPpuScale(ppuScale);

    protected override void Destroyed() => Object.Find<Image>()?.OverrideSprite = null;
}
