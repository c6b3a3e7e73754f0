namespace Halvorn.Framework;

/// <summary>
/// Gives a sliced image corners in proportion to its size. It is made for a sprite with a border of 100.
/// </summary>
public sealed class RoundedImage : RoundedCorners
{
    private const float SPRITE_SIZE = 200;

    /// <summary>0 for square corners, 1 for ends that are half circles.</summary>
    public float roundness;

    /// <summary>The multiplier that gives this roundness to an image whose shorter side has that length.</summary>
    public static float GetPpuMultiplier(float roundness, float minDimensions, Sprite sprite)
    {
        float diameter = MathF.Max(roundness, SMALLEST_DIVISOR) * MathF.Max(minDimensions, SMALLEST_DIVISOR);
        return MathF.Max(SPRITE_SIZE * sprite.PixelsPerUnit / diameter, SMALLEST_MULTIPLIER) / sprite.PixelsPerUnit;
    }

    public float GetRoundness() => roundness;

    public void SetRoundness(float value)
    {
        roundness = value;
        ForceUpdate();
    }

    /// <summary>The roundness, in 0..1, at which the sprite is drawn with so many pixels per unit.</summary>
    public float GetRoundnessFromPpu(float ppu)
    {
        if (ppu < SMALLEST_MULTIPLIER)
            return 1;

        float ppuWhenFullyRound = GetSprite().PixelsPerUnit / GetMinDimensions(Object.Rect) * SPRITE_SIZE;
        return Maths.Clamp01(1 / MathF.Max(ppu / ppuWhenFullyRound, SMALLEST_DIVISOR));
    }

    protected override float ComputeMultiplier() =>
        GetPpuMultiplier(roundness, GetMinDimensions(Object.Rect), GetSprite());

    private Sprite GetSprite() =>
        Object.Get<Image>().Sprite ?? throw new InvalidOperationException($"{Object.Path} has no sprite to round.");
}
