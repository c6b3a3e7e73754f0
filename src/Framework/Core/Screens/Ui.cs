using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Shows, hides and fades canvas groups, on real time. Each call takes over from the one before.</summary>
public static class Ui
{
    /// <summary>How long a fade from nothing to full takes, at speed 1.</summary>
    public const float FADE_DURATION = 0.2f;

    /// <summary>How long a hidden screen's parts take to shrink away before it goes.</summary>
    public const float DISAPPEAR_DURATION = 0.2f;

    public static void Show(CanvasGroup group, bool fade = false, bool animated = true, float fadeSpeed = 1)
    {
        if (fade)
            FadeIn(group, fadeSpeed);
        else
            MakeVisible(group);

        if (animated)
            PlayAppearAnimation(group.Object);
    }

    public static void Hide(CanvasGroup group, bool fade = false, bool animated = true, float fadeSpeed = 1)
    {
        if (fade)
            FadeOut(group, fadeSpeed);
        else if (animated)
            Tween.Timer(DISAPPEAR_DURATION, () => MakeInvisible(group)).For(group).InRealTime();
        else
            MakeInvisible(group);

        if (animated)
            PlayDisappearAnimation(group.Object);
    }

    public static void FadeIn(CanvasGroup group, float speed = 1, bool nonInteractableTillFullyActive = false)
    {
        Tween.KillAll(group);
        if (!IsActive(group.Object))
        {
            group.Alpha = 0;
            SetActive(group.Object, true);
        }

        group.BlocksPointer = true;
        group.IsInteractable = !nonInteractableTillFullyActive;
        var fade = Fade(group, 1, speed);
        if (nonInteractableTillFullyActive)
            fade.OnComplete(() => group.IsInteractable = true);
    }

    public static void FadeOut(CanvasGroup group, float speed = 1)
    {
        Tween.KillAll(group);
        group.BlocksPointer = false;
        Fade(group, 0, speed).OnComplete(() => SetActive(group.Object, false));
    }

    public static void MakeVisible(CanvasGroup group) => Switch(group, true);

    public static void MakeInvisible(CanvasGroup group) => Switch(group, false);

    public static void PlayAppearAnimation(SceneObject parent)
    {
        foreach (var element in VisibleAnimatedElements(parent))
            element.Appear();
    }

    public static void PlayDisappearAnimation(SceneObject parent)
    {
        foreach (var element in VisibleAnimatedElements(parent))
            element.Disappear();
    }

    /// <summary>A routine that hides elements at once and lets them pop in one after another.</summary>
    /// <param name="getInterval">The real seconds from one element to the next, asked for at each.</param>
    /// <param name="delay">The real seconds before the first.</param>
    public static IEnumerator<Wait> AppearInTurn(
        IEnumerable<SceneObject> elements, Func<float> getInterval, float delay = 0)
    {
        var waiting = elements.Select(element => element.Get<AnimatedUiElement>()).ToList();
        waiting.ForEach(element => element.SetInvisible());
        if (delay > 0)
            yield return Wait.RealSeconds(delay);

        foreach (var element in waiting)
        {
            element.Appear();
            yield return Wait.RealSeconds(getInterval());
        }
    }

    /// <summary>Whether an object is active and its nearest canvas is switched on.</summary>
    public static bool IsActive(SceneObject target) =>
        target.IsActive && target.FindAbove<Canvas>() is not { IsEnabled: false };

    /// <summary>Switches an object. One with a canvas of its own is hidden by that, so its components run on.</summary>
    public static void SetActive(SceneObject target, bool active)
    {
        var canvas = target.Find<Canvas>();
        if (active || canvas is null)
            target.SetActive(active);

        if (canvas is not null && canvas.IsEnabled != active)
        {
            canvas.IsEnabled = active;
            HGameObject.SetLayer(target, active ? "UI" : "Default", recursive: true);
        }
    }

    /// <summary>
    /// Lets the dimming veil of a screen that shows at once come in over a fade's time, so that the dark does not
    /// fall over the screen beneath in one frame. <paramref name="alpha"/> is the veil's own, as laid out.
    /// </summary>
    public static void FadeInVeil(Graphic veil, float alpha)
    {
        Tween.KillAll(veil);
        veil.Alpha = 0;
        veil.TweenAlpha(alpha, FADE_DURATION).Eased(Ease.Linear).InRealTime();
    }

    public static bool IsPointerOverGameObject() => UiPointer.HitTest(Input.mousePosition) is not null;

    /// <summary>The springy ease with which things pop onto the screen.</summary>
    public static Ease GetElasticEase() => App.GetUiElasticEase();

    private static void Switch(CanvasGroup group, bool visible)
    {
        Tween.KillAll(group);
        SetActive(group.Object, visible);
        group.Alpha = visible ? 1 : 0;
        group.BlocksPointer = visible;
    }

    private static Tween Fade(CanvasGroup group, float alpha, float speed) =>
        group.TweenAlpha(alpha, MathF.Abs(alpha - group.Alpha) * FADE_DURATION / speed).Eased(Ease.Linear).InRealTime();

    private static IEnumerable<AnimatedUiElement> VisibleAnimatedElements(SceneObject parent) =>
        parent.FindAllBelow<AnimatedUiElement>().Where(element => element.IsEnabled && IsActive(element.Object));
}
