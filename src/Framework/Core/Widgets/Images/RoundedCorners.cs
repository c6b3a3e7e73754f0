namespace Halvorn.Framework;

/// <summary>Sets the size of the corners of its object's sliced <see cref="Image"/>.</summary>
public abstract class RoundedCorners : Component
{
    /// <summary>Keeps the divisions finite for a rectangle without size.</summary>
    protected const float SMALLEST_DIVISOR = 0.001f;

    protected const float SMALLEST_MULTIPLIER = 0.0001f;

    /// <summary>The shorter side of a rectangle, kept above zero.</summary>
    public static float GetMinDimensions(Rect rect) => MathF.Max(MathF.Min(rect.Size.X, rect.Size.Y), SMALLEST_DIVISOR);

    /// <summary>Follows a change of size, which is not noticed by itself after the first two frames.</summary>
    public void ForceUpdate()
    {
        if (IsEnabled)
            Object.Get<Image>().PixelsPerUnitMultiplier = ComputeMultiplier();
    }

    protected abstract float ComputeMultiplier();

    protected override void BeforeFirstFrame() => StartRoutine(UpdateBeforeAndAfterLayout());

    private IEnumerator<Wait> UpdateBeforeAndAfterLayout()
    {
        ForceUpdate();
        yield return Wait.Frame;
        ForceUpdate();
    }
}
