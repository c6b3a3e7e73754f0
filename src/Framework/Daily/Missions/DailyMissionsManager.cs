using Halvorn.Framework.Missions;

namespace Halvorn.Framework;

/// <summary>
/// Keeps the current series: three normal missions, then the special one. Kinds and difficulties follow from the
/// series' number and the registered kinds, so only the progress is saved. It is ready when the series is over.
/// </summary>
public sealed partial class DailyMissionsManager() : PeriodicFeature(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const int NORMAL_MISSION_COUNT = 3;

    /// <summary>The id of the reminder.</summary>
    public const string NOTIFICATION_ID = "daily-missions";

    public const string SAVE_FILE_NAME = "daily-missions.bin";
    public const int SAVE_FILE_VERSION = 0;

    private readonly List<IDailyMission> missions = [];

    public DailyMissionsConfig Config => field ??= ConfigFiles.Load<DailyMissionsConfig>("daily-missions");

    /// <summary>The number of the current series, from 1.</summary>
    public int MissionsSeries { get; private set; }

    /// <summary>The last series that the player has seen on the screen.</summary>
    public int lastSeenSeries { get; private set; }

    protected override TimeSpan Period => Config.Period;

    protected override (string Id, string Title) Reminder => (NOTIFICATION_ID, "New daily missions are here!");

    public IDailyMission GetMissionByIndex(int index) => missions[index];

    public int GetSpecialMissionIndex() => missions.Count - 1;

    public bool IsAllNormalRewardsCollected() => missions.TrueForAll(mission => mission.RewardCollected);

    /// <summary>1 when the screen has something new for the player, else 0.</summary>
    public int GetNotificationCount()
    {
        bool hasUnclaimedReward = missions.Exists(mission => mission is { IsCompleted: true, RewardCollected: false });
        return IsReady() || lastSeenSeries < MissionsSeries || hasUnclaimedReward ? 1 : 0;
    }

    public void OnSeenMissions()
    {
        lastSeenSeries = MissionsSeries;
        Save();
    }

    public void SetMissionRewardCollected(IDailyMission mission)
    {
        mission.RewardCollected = true;
        Save();
    }

    /// <summary>Goes on to the next series.</summary>
    /// <param name="ad">Paid for with an advert: an unclaimed special mission stays, and the timer with it.</param>
    public void ResetMissions(bool ad)
    {
        var keptSpecial = ad && !missions[^1].RewardCollected ? missions[^1] : null;
        if (keptSpecial is null)
            NextTime = GetNextTime();

        MissionsSeries = MissionsSeries >= int.MaxValue - 1 ? 1 : MissionsSeries + 1;
        Generate([], keptSpecial);
        Save();
    }

    public override void InitFirstTime()
    {
        (MissionsSeries, lastSeenSeries, NextTime) = (1, 0, GetNextTime());
        Generate([]);
        ScheduleFirstNotification();
        Save();
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Daily.Missions.MissionProgress>(this, OnMissionProgress);
    }

    protected override void QueueInit(Action init) =>
        ResourceManager.AddToLoadingQueue(init, GetType(), new LoadingDependency(typeof(SkinsManager)));

    protected override void Init()
    {
        Register<WinMission>();
        Register<CollectGemMission>();
        Register<UnlockSkinMission>();
        Register<OpenChestsMission>();
        Register<SpinRouletteMission>();
        base.Init();
    }

    /// <summary>Reads the file over the series in play, or starts the first series if there is no file.</summary>
    public void Load() => ReadFile();

    protected override Action Read(GameSave save)
    {
        var next = save.ReadDate(default);
        if (save.ReadInt(0) != NORMAL_MISSION_COUNT)
        {
            return () =>
            {
                NextTime = next;
                InitFirstTime();
            };
        }

        // A reserved value.
        save.ReadBool(false);
        int series = save.ReadInt(0);
        var states = new MissionState[NORMAL_MISSION_COUNT + 1];
        for (int i = 0; i < states.Length; i++)
            states[i] = new MissionState(Math.Max(0, save.ReadInt(0)), save.ReadBool(false));
        int seen = save.ReadInt(0);

        return () =>
        {
            (NextTime, MissionsSeries, lastSeenSeries) = (next, series, seen);
            if (IsReady())
                ResetMissions(ad: false);
            else
                Generate(states);
        };
    }

    protected override void Write(GameSave save)
    {
        save.WriteDate(NextTime);
        save.WriteInt(missions.Count - 1);
        save.WriteBool(true);
        save.WriteInt(MissionsSeries);
        foreach (var mission in missions)
        {
            save.WriteInt(mission.Progress);
            save.WriteBool(mission.RewardCollected);
        }

        save.WriteInt(lastSeenSeries);
    }

    private void OnMissionProgress()
    {
        // A mission can complete as it is made, when the series is only half there.
        if (missions.Count > NORMAL_MISSION_COUNT)
            Save();
    }
}
