namespace Halvorn.Framework;

/// <summary>Keeps the model of a prize moving, on real time.</summary>
public sealed class ChestRoomSpecialRewardController : Component
{
    public const float ROTATE_DURATION = 4;

    private Tween? tween;

    public enum ItemAnimation
    {
        ROTATE,
        SWAY,
    }

    /// <param name="itemName">The child that holds the model; without one, this object is the model.</param>
    public void Animate(ItemAnimation animation, string? itemName = null)
    {
        tween?.Kill();
        var target = itemName is null ? Object : Object.Child(itemName).Children[0];
        Tween.KillAll(target);
        tween = animation == ItemAnimation.SWAY ? SkinModels.Sway(target) : Rotate(target);
    }

    private static Tween Rotate(SceneObject target) => target
        .TweenRotation(Vector3.Up * 360, ROTATE_DURATION, Turn.AddWorld).Eased(Ease.Linear).Looped().InRealTime();
}
