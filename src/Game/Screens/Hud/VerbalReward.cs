namespace Steplings;

/// <summary>
/// Pops a word of praise up in its child "Text", fades it and then has itself hidden. The words are the same in every
/// language.
/// </summary>
public sealed class VerbalReward : UiElement
{
    private const float POP_DURATION = 0.25f;
    public const float FADE_DURATION = 1;

    public static readonly IReadOnlyList<string> VERBAL_REWARDS_TIER_1 = ["Good!", "Okay!", "Not bad!"];

    public static readonly IReadOnlyList<string> VERBAL_REWARDS_TIER_2 =
    [
        "Amazing!", "Wow!", "Beautiful!", "Awesome!", "Unstoppable!", "Terrific!", "Impressive!", "Superb!", "Classic!",
        "Epic!", "Incredible!", "Unbelievable!", "Fantastic!", "Godlike!", "Perfect!",
    ];

    private Sequence? sequence;

    /// <param name="tier">1 or 2; for any other there are no words.</param>
    public void ShowMessage(int tier)
    {
        if (tier == 1)
            ShowMessage(HRandom.Random(VERBAL_REWARDS_TIER_1), scale: 0.75f);
        else if (tier == 2)
            ShowMessage(HRandom.Random(VERBAL_REWARDS_TIER_2), scale: 1);
    }

    private void ShowMessage(string words, float scale)
    {
        sequence?.Kill();
        var label = Object.Get<Label>("Text");
        (label.Text, label.Alpha, label.Object.LocalScale) = (words, 1, Vector3.Zero);

        sequence = new Sequence().For(this).InRealTime()
            .Append(label.Object.TweenScale(scale, POP_DURATION))
            .Append(label.TweenAlpha(0, FADE_DURATION).Eased(Ease.InQuint))
            .OnComplete(() => UiManager.instance.Hide<VerbalReward>());
    }
}
