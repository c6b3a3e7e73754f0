/*
 * Builds each tween from a getter and a setter of one property and ties it to the component with
 * For. The setters are the components' own, so a step has the same effects as setting the property
 * by hand. The overload for one axis reads the position again at each step, so a change to the
 * other axis in the meantime is kept.
 */
namespace Halvorn.Engine;

/// <summary>Tweens of flat elements. The component is their target.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).For(group);

    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).For(graphic);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).For(graphic);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, duration).For(image);

    /// <summary>
    /// Each step goes through the setter of Rect, which moves the object at once.
    /// </summary>
    public static Tween TweenAnchoredPosition(this Rect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).For(rect);

    /// <summary>Moves the rectangle along x or y and leaves the other alone.</summary>
    public static Tween TweenAnchoredPosition(this Rect rect, Axis axis, float end, float duration) => Tween.To(
        () => rect.AnchoredPosition[(int)axis],
        value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement((int)axis, value),
        end,
        duration).For(rect);
}
