namespace Halvorn.Framework;

/// <summary>
/// Repeats a texture that is twice as wide as high across its object's raw image, without distortion.
/// </summary>
public sealed class TiledTextureRawImage : Component
{
    private const float TEXTURE_ASPECT = 2;

    /// <summary>Fits the tiling to the present shape of the rectangle.</summary>
    /// <param name="padding">Not used: the tiles fill the whole rectangle.</param>
    public void SizeToParent(float padding)
    {
        var image = Object.Get<RawImage>();
        if (image.Rect.Size is { Y: > 0 } size)
            image.Uv = image.Uv with { Width = size.X / size.Y / TEXTURE_ASPECT * image.Uv.Height };
    }

    protected override void Enabled() => SizeToParent(0);
}
