namespace Steplings;

public static class ColorMatching
{
    private const float TOLERANCE = 1e-5f;

    /// <summary>Whether two colours are the same racer's, which rounding must not decide.</summary>
    public static bool Matches(this Color color, Color other) =>
        Vector4.DistanceSquared(color.ToVector(), other.ToVector()) < TOLERANCE * TOLERANCE;
}
