namespace Steplings;

/// <summary>The outline of a stage or a hole.</summary>
public abstract class ShapePlan : IValidatedConfig
{
    private const float LEAST_EXTENT = 3;
    private const float GREATEST_EXTENT = 60;

    public Shape Shape { get; init; }

    /// <summary>The width along x and the depth along z.</summary>
    public required Vector2 Size { get; init; }

    public IEnumerable<(string Field, string Reason)> FindProblems()
    {
        if (Size != Vector2.Clamp(Size, new Vector2(LEAST_EXTENT), new Vector2(GREATEST_EXTENT)))
            yield return ("size", $"width and depth must lie between {LEAST_EXTENT} and {GREATEST_EXTENT}");
    }
}
