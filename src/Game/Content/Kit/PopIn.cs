namespace Steplings.Content;

/// <summary>Makes an element spring up whenever it is switched on, without waiting for its screen to say so.</summary>
internal sealed class PopIn : Component
{
    private const float DURATION = 0.4f;

    private Tween? spring;

    /// <remarks>Only its own spring is cut short: whatever else moves the element, a turn for one, goes on.</remarks>
    protected override void Enabled()
    {
        spring?.Kill();
        Object.LocalScale = Vector3.Zero;
        spring = Object.TweenScale(1, DURATION).Eased(Ease.OutBack).InRealTime();
    }
}
