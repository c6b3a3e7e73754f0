using Halvorn.Framework.Events.Progression;

namespace Steplings;

/// <summary>
/// A finger, the child "Touch", that draws a figure of eight as wide as the child "Loop" from the start of the race
/// until the player steers.
/// </summary>
public sealed class TutorialTouch : Component
{
    private const float LAP_DURATION = 2;
    private const float HIDE_DELAY = 0.5f;

    /// <summary>How far above and below the middle the curves' control points lie, as a share of the width.</summary>
    private const float BULGE = 0.75f;

    private SceneObject touch = null!;
    private Vector3 initialPosition;

    private CanvasGroup group => Object.Get<CanvasGroup>();

    protected override void BeforeFirstFrame()
    {
        touch = Object.Child("Touch");
        initialPosition = touch.LocalPosition;
        EventManager.AddListener<Events.Core.Init>(this, Vanish);
        EventManager.AddListener<Start>(this, OnStart);
        EventManager.AddListener<Events.Game.PlayerStart>(this, OnPlayerStart);

        // A race can end without the player ever steering.
        EventManager.AddListener<Win>(this, Vanish);
        EventManager.AddListener<Fail>(this, Vanish);
        Vanish();
    }

    protected override void Disabled() => Tween.KillAll(Object.Child("Touch"));

    private void Vanish() => Ui.MakeInvisible(group);

    private void OnStart()
    {
        Ui.Show(group, fade: true);
        Tween.KillAll(touch);
        touch.LocalPosition = initialPosition;

        float width = Object.Child("Loop").Rect.Size.X;
        var above = Vector3.Up * BULGE * width;
        var farEnd = initialPosition + Vector3.Right * width;
        touch.TweenLocalPath(LAP_DURATION, (-above, above, farEnd), (-above, above, initialPosition))
            .Eased(Ease.Linear).Looped().InRealTime();
    }

    private void OnPlayerStart()
    {
        if (Object.IsActive)
            StartRoutine(FadeAway());
    }

    private IEnumerator<Wait> FadeAway()
    {
        yield return Wait.RealSeconds(HIDE_DELAY);
        Ui.Hide(group, fade: true);
    }
}
