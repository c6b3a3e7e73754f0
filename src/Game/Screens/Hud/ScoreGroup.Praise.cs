/*
 * Shows a word of praise with its points and takes both away again. ShowVerbalReward looks the
 * tier up, picks the words, raises AddScore and sets an end time; EndPraiseWhenDue watches that
 * time and starts the disappearing. ClearPraise drops everything at once, without animation.
 * RememberPraiseLook has to run before the first praise, since ScaleLettering multiplies the font
 * sizes stored there.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings;

// A word of praise below the score, the same in every language, and the points that come with it.
public sealed partial class ScoreGroup
{
    public const float VERBAL_REWARD_DURATION = 1;
    public const float VERBAL_REWARD_SCALE_TIER_1 = 1;
    public const float VERBAL_REWARD_SCALE_TIER_2 = 1.15f;
    public const float VERBAL_REWARD_SCALE_TIER_3 = 1.3f;

    public static readonly IReadOnlyList<string> VERBAL_REWARDS_TIER_1 =
    [
        "Nice!", "Good job!", "Great!", "Good!", "Nice job!", "Nicely done!", "Well done!", "Excellent!", "Cool!",
        "Okay!", "Neat!", "Not bad!",
    ];

    public static readonly IReadOnlyList<string> VERBAL_REWARDS_TIER_2 =
    [
        "Amazing!", "Wow!", "Beautiful!", "Awesome!", "Unstoppable!", "Exquisite!", "What a style!", "Terrific!",
        "Wonderful!", "Extraordinary!", "Impressive!", "Marvellous!", "Superb!", "Outstanding!", "Bravo!", "Classic!",
        "Epic!",
    ];

    public static readonly IReadOnlyList<string> VERBAL_REWARDS_TIER_3 =
        ["Incredible!", "Unbelievable!", "Fantastic!", "Godlike!", "Perfect!"];

    /// <summary>
    /// A tier's index is its number less one, so the order of the rows matters. Each row needs at
    /// least two different words, because GetVerbalRewardText leaves out the one used last and must
    /// have something left to draw from.
    /// </summary>
    private static readonly Tier[] tiers =
    [
        new(VERBAL_REWARD_SCALE_TIER_1, Points: 25, VERBAL_REWARDS_TIER_1),
        new(VERBAL_REWARD_SCALE_TIER_2, Points: 50, VERBAL_REWARDS_TIER_2),
        new(VERBAL_REWARD_SCALE_TIER_3, Points: 100, VERBAL_REWARDS_TIER_3),
    ];

    private readonly Dictionary<Tier, string> lastWords = [];
    private float initialVerbalRewardFontSize;
    private float initialSpecialAddedScoreFontSize;

    /// <summary>In real seconds; none while no praise is showing.</summary>
    private float? verbalRewardEndTime;

    private Label verbalReward => Object.Get<Label>("VerbalReward");

    private CanvasGroup specialAddedScoreGroup => Object.Get<CanvasGroup>("AddedScore");

    /// <summary>Praises the player and adds the points of a tier from 1 to 3. Any other tier earns none.</summary>
    public void ShowVerbalReward(int tier)
    {
        // Tier 1 is index 0. Tier 0 gives index -1 and tier 4 index 3, and both come back as null
        // instead of throwing.
        var known = tiers.ElementAtOrDefault(tier - 1);
        verbalReward.Object.SetActive(true);
        verbalReward.Text = known is null ? "Nice!" : GetVerbalRewardText(known);
        verbalReward.Object.Get<AnimatedUiElement>().Appear();
        verbalRewardEndTime = GameTime.UnscaledTimeSinceStart + VERBAL_REWARD_DURATION;
        if (known is not null)
            ScaleLettering(known.Scale);

        int points = known?.Points ?? 0;
        // The event carries the plain points while the label shows them multiplied: tier 2 with a
        // multiplier of 3 sends 50 and shows 150.
        EventManager.Call(new AddScore(points));
        Object.Get<Label>("AddedScore/Score").Text = $"{points * ScoreManager.instance.GetScoreMultiplier()}";
        specialAddedScoreGroup.Alpha = 1;
        specialAddedScoreGroup.Object.Get<AnimatedUiElement>().Appear();
        EventManager.Call(new VerbalRewardGiven(tier));
    }

    /// <summary>Any words of the tier but those that it had last.</summary>
    private string GetVerbalRewardText(Tier tier) =>
        lastWords[tier] = HRandom.Random([.. tier.Words.Where(words => words != lastWords.GetValueOrDefault(tier))]);

    private void RememberPraiseLook()
    {
        initialVerbalRewardFontSize = verbalReward.FontSize;
        initialSpecialAddedScoreFontSize = Object.Get<Label>("AddedScore/Score").FontSize;
    }

    private void ScaleLettering(float scale)
    {
        // Scaling starts from the stored size, not the current one, so tiers do not compound: tier
        // 2 and then tier 3 gives 1.3 times the first size, not 1.495.
        verbalReward.FontSize = initialVerbalRewardFontSize * scale;
        foreach (var label in specialAddedScoreGroup.Object.FindAllBelow<Label>())
            (label.FontSize, label.Color) = (initialSpecialAddedScoreFontSize * scale, verbalReward.Color);
    }

    private void ClearPraise()
    {
        verbalReward.Object.SetActive(false);
        specialAddedScoreGroup.Alpha = 0;
        verbalRewardEndTime = null;
    }

    private void EndPraiseWhenDue()
    {
        // The && binds tighter than the ||, so this returns when no end is set, or when time is
        // left and the state is still PLAYING. Leaving PLAYING therefore ends the praise before
        // its second is up.
        if (verbalRewardEndTime is not { } end
            || GameTime.UnscaledTimeSinceStart < end && GameManager.instance.GetState() == GameManager.State.PLAYING)
        {
            return;
        }

        // Without this the next frame would start both animations again.
        verbalRewardEndTime = null;
        verbalReward.Object.Get<AnimatedUiElement>().Disappear();
        specialAddedScoreGroup.Object.Get<AnimatedUiElement>().Disappear();
    }

    /// <param name="Scale">Of the lettering.</param>
    private sealed record Tier(float Scale, int Points, IReadOnlyList<string> Words);
}
