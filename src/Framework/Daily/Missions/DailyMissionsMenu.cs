namespace Halvorn.Framework;

/// <summary>The screen with the missions of the current series, under a clock that counts down to the next.</summary>
public sealed partial class DailyMissionsMenu : UiElement
{
    private const int SKIN_SEED = 1;
    private const int GEM_PARTICLE_COUNT = 30;
    private const float SWAY_DEGREES = 30;
    private const float SWAY_DURATION = 4;

    /// <summary>The special mission's prize; null when it pays gems.</summary>
    private SkinPrize? skinPrize;

    /// <summary>The skin that the special mission's row shows, by row; empty when it pays gems.</summary>
    public IReadOnlyDictionary<int, SkinPrize> selectedSkinPrizes =>
        skinPrize is null
            ? new Dictionary<int, SkinPrize>()
            : new Dictionary<int, SkinPrize> { [items.Count - 1] = skinPrize };

    /// <summary>The locked skin that the special mission would pay, if there is one.</summary>
    public SkinPrize[] availableSkinPrizes { get; private set; } = [];

    private static DailyMissionsManager manager => Daily.instance.DailyMissions;

    /// <summary>The rows, in the order of the missions, so the special one is the last.</summary>
    private List<DailyMissionItem> items => field ??= Object.Child("Missions/Items").FindAllBelow<DailyMissionItem>();

    private SceneObject timeGroup => Object.Child("Missions/Time");

    public override void OnShow()
    {
        StopRoutines();
        if (manager.IsReady())
            manager.ResetMissions(ad: false);

        InitElements();
        InitRewards(resetSpecial: true);
        UpdateClock();
        StartRoutine(WaitForReady());
        manager.OnSeenMissions();
        Journey.Send("DailyMissionsMenu");
    }

    public override void OnHide() => StopRoutines();

    /// <summary>Sets the clock counting down to the next series, its hand ticking every second.</summary>
    public void UpdateClock()
    {
        string caption =
            LocalizationUtils.GetLocalizedString(IDailyMission.TEXT_TABLE, "daily-missions.new", "New Missions In");
        timeGroup.Get<CountdownClock>().CountDownTo(() => manager.NextTime, caption);
    }

    public override bool HandleBackButton()
    {
        OnBackPressed();
        return true;
    }

    public void OnBackPressed() => Hide();

    public void Hide() => UiManagerBase.main?.Invoke(UiMethods.HIDE_DAILY_MISSIONS_MENU);

    /// <inheritdoc cref="global::Halvorn.Framework.SkinPrize.GetRandomLockedSkins(int, int, SkinReward[])"/>
    public List<SkinPrize> GetRandomLockedSkins(int count, int seed) =>
        global::Halvorn.Framework.SkinPrize.GetRandomLockedSkins(count, seed, Make);

    /// <summary>Pays the reward of a row that has just been claimed.</summary>
    public void OnRewardClaimed(int index)
    {
        VibrationManager.Heavy();
        if (index == manager.GetSpecialMissionIndex() && skinPrize is { skin.locked: true })
        {
            skinPrize.Grant(Object, items[index].Object.Child("Skin/Item"));
            Journey.Send("DailyMissionsRewardBig");
            return;
        }

        int amount = manager.GetMissionByIndex(index).GetReward(manager.Config.GemCountBase);
        GemReward.FlyFrom(items[index].Object.Child("ClaimButton"), GEM_PARTICLE_COUNT);

        // Analytics has no source for the daily features.
        GemReward.Pay(amount, Analytics.GemSource.ROULETTE);
        Journey.Send("DailyMissionsRewardSmall");
    }

    /// <summary>Undoes what a change of series may have left half done, and fills the rows.</summary>
    public void InitElements()
    {
        SetResetting(false);
        foreach (var element in items.Select(row => row.Object).Append(timeGroup))
            element.Get<AnimatedUiElement>().KillAnimation();
        InitParts();
    }

    public void InitParts()
    {
        foreach (var (index, row) in items.Index())
            row.Init(index);
    }

    /// <param name="resetSpecial">Whether the skin's model is made anew, rather than left swaying.</param>
    public void InitRewards(bool resetSpecial)
    {
        var row = items[^1];
        var holder = row.Object.Child("Skin/Item");
        // The first locked skin that the configuration puts first takes the drawn one's place.
        availableSkinPrizes =
            [.. global::Halvorn.Framework.SkinPrize.GetRandomLockedSkins(1, SKIN_SEED, Make, manager.Config.PrioritizedSkins)];
        var candidate = availableSkinPrizes.FirstOrDefault();
        skinPrize = row.GetState() == DailyMissionItem.State.COLLECTED ? null : candidate;
        row.Object.Child("Prize").SetActive(candidate is null);
        row.Object.Child("Skin").SetActive(skinPrize is not null);
        if (!resetSpecial)
            return;

        holder.DestroyChildren();
        Tween.KillAll(holder);
        if (skinPrize is null)
            return;

        skinPrize.AddModel(Object, holder);
        holder.LocalRotation = Quaternion.Identity;
        SkinModels.Sway(holder, SWAY_DEGREES, SWAY_DURATION).Eased(Ease.InOutSine);
    }

    private static SkinPrize Make(string packId, UnlockableSkin skin) => new(packId, skin);

    /// <summary>A skin that this screen holds out to the player.</summary>
    public sealed record SkinPrize(string packId, UnlockableSkin skin) : global::Halvorn.Framework.SkinPrize(packId, skin);
}
