namespace Steplings;

public sealed class HolePlan : ShapePlan
{
    /// <summary>Its centre, as [x, z] from the stage's.</summary>
    public Vector2 At { get; init; }

    public bool Railed { get; init; }

    /// <summary>Whether it is a pool. Falling in is as final as falling through.</summary>
    public bool Water { get; init; }
}
