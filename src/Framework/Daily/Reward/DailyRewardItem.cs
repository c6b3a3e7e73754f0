namespace Halvorn.Framework;

/// <summary>The cell of one day on the daily reward's screen.</summary>
public sealed class DailyRewardItem : Component
{
    private const float TODAY_SCALE = 1.2f;
    private const float SETTLE_DURATION = 0.1f;

    private int index;

    private static DailyReward Track => Daily.instance.DailyReward;

    private bool IsToday => index == Track.ClaimedRewardsCount && Track.CanClaim;

    private SceneObject Day => Object.Child("Day");

    /// <param name="dayIndex">The day's position on the track, from 0.</param>
    public void Init(int dayIndex)
    {
        index = dayIndex;
        Tween.KillAll(Day);
        Day.LocalScale = new Vector3(IsToday ? TODAY_SCALE : 1);
        Refresh();
    }

    /// <summary>Shows that the day has just been claimed.</summary>
    public void SetTaken()
    {
        Day.TweenScale(1, SETTLE_DURATION).InRealTime();
        Refresh();
    }

    public void OnClick()
    {
        if (IsToday)
            Object.FindAbove<DailyRewardMenu>()?.OnClaimPressed();
    }

    private void Refresh()
    {
        Object.Child("HaloMask").SetActive(IsToday);
        Object.Child("SelectedOutlines").SetActive(IsToday);
        Object.Get<AnimatedUiElement>()
            .SetImportance(IsToday ? AnimatedUiElement.Importance.HIGH : AnimatedUiElement.Importance.NORMAL);
        // The same in every language, as the clock's caption is.
        Day.Get<Label>("Text").Text = IsToday ? "TODAY" : $"DAY {index + 1}";

        bool isAvailable = Track.IsRewardAvailable(index);
        Object.Child("CheckMark").SetActive(!isAvailable);
        Object.Child("Gem/Count").SetActive(isAvailable);
        Object.FindChild("Skin/SkinText")?.SetActive(isAvailable);
    }
}
