/*
 * Shows a level's number and switches on the one pair of top and bottom objects that fits its
 * state, judged by comparing the number with the level reached. Only the current level shows the
 * circle, which grows and fades in a loop until StopPulse ends it. Init can be called again on a
 * reused button.
 */
using System.Globalization;

namespace Halvorn.Framework;

/// <summary>One level on the road map: finished, current and pulsing, or locked.</summary>
public sealed class RoadMapLevelButton : Component
{
    private const float PULSE_GROWTH = 1.75f;
    private const float PULSE_DURATION = 0.5f;

    private int number;
    /// <summary>
    /// Taken from the first pulse only, since pulsing changes the scale; reading it again later
    /// could start from a circle already grown.
    /// </summary>
    private float? initialCircleScale;

    private SpriteRenderer circle => Object.Get<SpriteRenderer>("Circle");

    public int GetNumber() => number;

    /// <param name="levelNumber">The level that the player has reached.</param>
    public void Init(int buttonNumber, int levelNumber)
    {
        number = buttonNumber;
        bool isCurrent = number == levelNumber;
        // A locked button also writes to the unlocked label, which stays hidden.
        var text = Object.Get<WorldLabel>(isCurrent ? "Top/Current/Text" : "Top/Unlocked/Text");
        text.Text = number.ToString(CultureInfo.InvariantCulture);

        ShowState("Top/Unlocked", "Bottom/Finished", number < levelNumber);
        ShowState("Top/Current", "Bottom/Current", isCurrent);
        ShowState("Top/Locked", "Bottom/Unfinished", number > levelNumber);

        StopPulse();
        circle.Object.SetActive(isCurrent);
        if (isCurrent)
            Pulse(circle, initialCircleScale ??= circle.Object.LocalScale.X);
    }

    internal void StopPulse()
    {
        // The growth runs on the object and the fade on the sprite, so both must be stopped.
        Tween.KillAll(circle.Object);
        Tween.KillAll(circle);
    }

    private static void Pulse(SpriteRenderer sprite, float scale)
    {
        sprite.Object.LocalScale = new Vector3(scale);
        // Growth and fade last equally long, so each loop starts again small and opaque.
        sprite.Object.TweenScale(scale * PULSE_GROWTH, PULSE_DURATION).Looped().InRealTime();
        Tween.Between(1, 0, PULSE_DURATION, alpha => sprite.Color = sprite.Color with { A = alpha })
            .For(sprite).Eased(Ease.InQuad).Looped().InRealTime();
    }

    private void ShowState(string top, string bottom, bool isShown)
    {
        Object.Child(top).SetActive(isShown);
        Object.Child(bottom).SetActive(isShown);
    }
}
