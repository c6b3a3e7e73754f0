namespace Halvorn.Framework;

/// <summary>Drifts a repeating band of gems to the right, without end.</summary>
public sealed class BuiltInShopBackgroundGemGroup : Component
{
    /// <summary>
    /// The band jumps back after this many canvas units, so its picture must repeat at that distance.
    /// </summary>
    public const float MAX_MOVEMENT = 197;

    /// <summary>In canvas units per second of real time.</summary>
    public const float SPEED = 10;

    private float currentMovement;
    private Vector2 initialPosition;

    protected override void BeforeFirstFrame() => initialPosition = Object.Rect.AnchoredPosition;

    protected override void Frame()
    {
        if (!Ui.IsActive(Object))
            return;

        currentMovement = (currentMovement + GameTime.UnscaledDeltaTime * SPEED) % MAX_MOVEMENT;
        Object.Rect.AnchoredPosition = initialPosition + new Vector2(currentMovement, 0);
    }
}
