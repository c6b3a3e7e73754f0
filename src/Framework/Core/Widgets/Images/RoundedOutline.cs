namespace Halvorn.Framework;

/// <summary>Makes a sliced image as round as a <see cref="RoundedImage"/> of another size that it surrounds.</summary>
public sealed class RoundedOutline : RoundedCorners
{
    public required RoundedImage target;

    protected override float ComputeMultiplier()
    {
        float sizeRatio = GetMinDimensions(target.Object.Rect) / GetMinDimensions(Object.Rect);
        return MathF.Max(sizeRatio * target.Object.Get<Image>().PixelsPerUnitMultiplier, SMALLEST_MULTIPLIER);
    }
}
