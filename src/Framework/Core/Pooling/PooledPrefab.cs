namespace Halvorn.Framework;

/// <summary>One template of an <see cref="ObjectPool"/>.</summary>
/// <param name="prefab">Carries a <see cref="ReusableObject"/>.</param>
/// <param name="poolSize">How many objects are made during loading, and kept idle at each level start.</param>
/// <param name="autoExpand">Whether more are made in the background when the pool runs low.</param>
public sealed record PooledPrefab(SceneObject? prefab, int poolSize, bool autoExpand = false)
{
    /// <summary>A label for people reading the pool's list; the pool itself never reads it.</summary>
    public string name { get; init; } = "";
}
