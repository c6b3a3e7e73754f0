namespace Halvorn.Framework;

/// <summary>The cell of one day on the daily reward's screen.</summary>
public sealed class DailyRewardItem : Component
{
    private const float TODAY_SCALE = 1.2f;
    private const float SETTLE_DURATION = 0.1f;

    private int index;

    private static DailyReward track => Daily.instance.DailyReward;

    private bool isToday => index == track.ClaimedRewardsCount && track.CanClaim;

    private SceneObject day => Object.Child("Day");

    /// <param name="dayIndex">The day's position on the track, from 0.</param>
    public void Init(int dayIndex)
    {
        index = dayIndex;
        Tween.KillAll(day);
        day.LocalScale = new Vector3(isToday ? TODAY_SCALE : 1);
        Refresh();
    }

    /// <summary>Shows that the day has just been claimed.</summary>
    public void SetTaken()
    {
        day.TweenScale(1, SETTLE_DURATION).InRealTime();
        Refresh();
    }

    public void OnClick()
    {
        if (isToday)
            Object.FindAbove<DailyRewardMenu>()?.OnClaimPressed();
    }

    private void Refresh()
    {
        Object.Child("HaloMask").SetActive(isToday);
        Object.Child("SelectedOutlines").SetActive(isToday);
        Object.Get<AnimatedUiElement>()
            .SetImportance(isToday ? AnimatedUiElement.Importance.HIGH : AnimatedUiElement.Importance.NORMAL);
        // The same in every language, as the clock's caption is.
        day.Get<Label>("Text").Text = isToday ? "TODAY" : $"DAY {index + 1}";

        bool isAvailable = track.IsRewardAvailable(index);
        Object.Child("CheckMark").SetActive(!isAvailable);
        Object.Child("Gem/Count").SetActive(isAvailable);
        Object.FindChild("Skin/SkinText")?.SetActive(isAvailable);
    }
}
