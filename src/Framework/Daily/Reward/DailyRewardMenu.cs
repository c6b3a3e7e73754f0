namespace Halvorn.Framework;

/// <summary>The screen with the track of daily rewards: a cell for each day, a claim button and a clock.</summary>
public sealed class DailyRewardMenu : UiElement
{
    /// <summary>The screen's string table.</summary>
    public const string TEXT_TABLE = "Halvorn.Framework.DailyReward";

    private const int SKIN_SEED = 1;
    private const float REFRESH_DURATION = 0.4f;
    private const float HIDE_DELAY = 2;

    /// <summary>When the day after the next claim becomes due. It is fixed by the showing, not by the press.</summary>
    private DateTime nextTime;

    private static DailyReward track => Daily.instance.DailyReward;

    private SceneObject items => Object.Child("Rewards/Items");

    private PrizeBoard<SkinPrize> prizes =>
        field ??= new PrizeBoard<SkinPrize>(Object, items, track.Config.Rewards, (packId, skin) => new(packId, skin));

    /// <summary>The skins placed on the days still to be claimed, by day.</summary>
    public IReadOnlyDictionary<int, SkinPrize> selectedSkinPrizes => prizes.Selected;

    /// <summary>The skins drawn for the track.</summary>
    public SkinPrize[] availableSkinPrizes => prizes.Available;

    private CanvasGroup rewardsGroup => Object.Get<CanvasGroup>("Rewards");

    private CanvasGroup claimButton => Object.Get<CanvasGroup>("ClaimButton");

    private CanvasGroup timeGroup => Object.Get<CanvasGroup>("Rewards/Time");

    public override void OnShow()
    {
        StopRoutines();
        SetUp();
        timeGroup.Object.Get<CountdownClock>()
            .CountDownTo(() => nextTime = track.WithinPeriod(nextTime), "Next Reward In");
        StartRoutine(WaitForReady());
        StartRoutine(WaitForOverdue());
    }

    public override void OnHide() => StopRoutines();

    public void OnClaimPressed()
    {
        if (!track.CanClaim)
            return;

        int day = track.ClaimedRewardsCount;
        SetClaimButton(false);
        if (prizes.Pay(day) is { } won)
            SkinsManager.instance.SetCurrentSkin(won.packId, won.skin.id);
        track.OnClaim(nextTime);

        items.Children[day].Get<DailyRewardItem>().SetTaken();
        if (track.IsFinished)
            Ui.Hide(timeGroup);
        StartRoutine(HideShortly());
    }

    public void OnBackPressed() => Hide();

    private static void Hide() => UiManagerBase.main?.Invoke(UiMethods.HIDE_DAILY_REWARD_MENU);

    private static IEnumerator<Wait> HideShortly()
    {
        yield return Wait.RealSeconds(HIDE_DELAY);
        Hide();
    }

    private void SetUp()
    {
        SetNextTime();
        Ui.Show(rewardsGroup);
        if (track.IsFinished)
        {
            Ui.MakeInvisible(claimButton);
            Ui.MakeInvisible(timeGroup);
        }
        else
        {
            Ui.Show(claimButton);
        }

        foreach (var (index, cell) in items.Children.Index())
            cell.Get<DailyRewardItem>().Init(index);
        SetClaimButton(track.CanClaim);
        prizes.Show(choosesAnew: track.IsReady(), SKIN_SEED, track.Config.PrioritizedSkins);
    }

    /// <summary>A day that has lain unclaimed for more than a whole period is withdrawn for another.</summary>
    private void SetNextTime()
    {
        nextTime = track.IsReady() ? track.GetNextTime() : track.NextTime;
        if (track.IsReadyAgain())
            track.OverrideSetReady();
    }

    private void SetClaimButton(bool active)
    {
        claimButton.IsInteractable = active;
        claimButton.Object.Child("Overlay").SetActive(!active);
        claimButton.Object.Child("LightMask").SetActive(active);
    }

    private IEnumerator<Wait> WaitForReady()
    {
        while (true)
        {
            yield return Wait.For(track.WaitForNextEnd());
            if (track.IsFinished)
                yield break;

            // A tap on the cell must not claim with the deadline that has just passed.
            SetNextTime();
            Ui.Hide(rewardsGroup);
            Ui.Hide(claimButton);
            yield return Wait.RealSeconds(REFRESH_DURATION);

            track.Save();
            SetUp();
        }
    }

    private IEnumerator<Wait> WaitForOverdue()
    {
        while (true)
        {
            yield return Wait.Until(track.IsReadyAgain);
            SetUp();
        }
    }

    /// <summary>A skin that this screen holds out to the player.</summary>
    public sealed record SkinPrize(string packId, UnlockableSkin skin) : global::Halvorn.Framework.SkinPrize(packId, skin);
}
