namespace Steplings;

/// <summary>The outline of a stage or a hole.</summary>
public abstract class ShapePlan : IValidatedConfig
{
    private const float LeastExtent = 3;
    private const float GreatestExtent = 60;

    public Shape Shape { get; init; }

    /// <summary>The width along x and the depth along z.</summary>
    public required Vector2 Size { get; init; }

    public IEnumerable<(string Field, string Reason)> FindProblems()
    {
        if (Size != Vector2.Clamp(Size, new Vector2(LeastExtent), new Vector2(GreatestExtent)))
            yield return ("size", $"width and depth must lie between {LeastExtent} and {GreatestExtent}");
    }
}
