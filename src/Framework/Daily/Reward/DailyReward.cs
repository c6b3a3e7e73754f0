namespace Halvorn.Framework;

/// <summary>How far the player is along the track of daily rewards. Its days are claimed in order, once.</summary>
public sealed partial class DailyReward() : PeriodicFeature(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    /// <summary>The id of the reminder.</summary>
    public const string NOTIFICATION_ID = "daily-reward";

    public const string SAVE_FILE_NAME = "daily-reward.bin";
    public const int SAVE_FILE_VERSION = 0;

    /// <summary>A reminder set before the screens were there to say whether one of them opens the track.</summary>
    private DateTime? unsentReminder;

    public DailyRewardConfig Config => field ??= ConfigFiles.Load<DailyRewardConfig>("daily-reward");

    public int ClaimedRewardsCount { get; private set; }

    public bool IsFinished => ClaimedRewardsCount >= Config.Rewards.Length;

    public bool CanClaim => IsReady() && !IsFinished;

    protected override TimeSpan Period => Config.Period;

    protected override (string Id, string Title) Reminder => (NOTIFICATION_ID, "Your daily reward is ready!");

    protected override bool RemindsAtEnd => true;

    /// <summary>Whether the day has been due for longer than a whole period.</summary>
    public bool IsReadyAgain() => Now - NextTime > Period;

    public bool IsRewardAvailable(int index) => index >= ClaimedRewardsCount;

    /// <summary>
    /// Withdraws the day that is due until a period from now. It is saved, or the next run would find the day overdue
    /// again and withdraw it once more.
    /// </summary>
    public void OverrideSetReady()
    {
        NextTime = GetNextTime();
        Save();
    }

    /// <param name="nextTime">When the following day becomes due.</param>
    public void OnClaim(DateTime nextTime)
    {
        NextTime = nextTime;
        ClaimedRewardsCount++;
        ScheduleNotification(NextTime);
        Save();
    }

    /// <summary>
    /// Reminds the player of the next day only while a day is left to claim and a screen opens the track, for a
    /// reminder must lead somewhere. Until the screens exist it waits for them.
    /// </summary>
    public override void ScheduleNotification(DateTime date)
    {
        unsentReminder = null;
        if (IsFinished || UiManagerBase.main is { } screens && !CanBeOpenedFrom(screens))
            NotificationManager.Cancel(NOTIFICATION_ID);
        else if (UiManagerBase.main is null)
            unsentReminder = date;
        else
            base.ScheduleNotification(date);
    }

    public override void InitFirstTime()
    {
        (ClaimedRewardsCount, NextTime) = (0, Now);
        ScheduleFirstNotification();
        Save();
    }

    protected override void Init()
    {
        EventManager.AddListener<Events.Core.Init>(this, SendUnsentReminder);
        base.Init();
    }

    private static bool CanBeOpenedFrom(UiManagerBase screens) =>
        UiManagerBase.FindMethod(screens.GetType(), UiMethods.SHOW_DAILY_REWARD_MENU, 0) is not null;

    private void SendUnsentReminder()
    {
        if (unsentReminder is { } date)
            ScheduleNotification(date);
    }

    protected override Action Read(GameSave save)
    {
        var (next, claimed) = (save.ReadDate(default), Math.Max(0, save.ReadInt(0)));
        return () => (NextTime, ClaimedRewardsCount) = (next, claimed);
    }

    protected override void Write(GameSave save)
    {
        save.WriteDate(NextTime);
        save.WriteInt(ClaimedRewardsCount);
    }
}
