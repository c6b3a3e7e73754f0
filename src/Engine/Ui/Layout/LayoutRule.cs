namespace Halvorn.Engine;

/// <summary>
/// A component that sizes or places rectangles. All live ones are applied before each frame is drawn.
/// </summary>
public abstract class LayoutRule : Component
{
    /// <summary>
    /// One rule's result feeds the next; this bounds how deep they can nest and still settle in one frame.
    /// </summary>
    private const int MaxPasses = 8;

    private static readonly RuntimeLocal<List<LayoutRule>> live = new(() => []);

    /// <summary>Brings every layout up to date now, for a caller that cannot wait for the end of the frame.</summary>
    public static void SettleAll()
    {
        bool hasChanged = true;
        for (int pass = 0; hasChanged && pass < MaxPasses; pass++)
        {
            hasChanged = false;
            foreach (var rule in live.Value)
                hasChanged |= rule.Apply();
        }
    }

    /// <returns>Whether anything may have changed.</returns>
    private protected abstract bool Apply();

    protected override void Enabled() => live.Value.Add(this);

    protected override void Disabled() => live.Value.Remove(this);
}
