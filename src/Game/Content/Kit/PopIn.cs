namespace Steplings.Content;

/// <summary>Makes an element spring up whenever it is switched on, without waiting for its screen to say so.</summary>
internal sealed class PopIn : Component
{
    private const float DURATION = 0.4f;

    protected override void Enabled()
    {
        Tween.KillAll(Object);
        Object.LocalScale = Vector3.Zero;
        Object.TweenScale(1, DURATION).Eased(Ease.OutBack).InRealTime();
    }
}
