using Halvorn.Framework.Events.Daily.Missions;

namespace Halvorn.Framework;

/// <summary>
/// A small goal that counts events of the game. A kind offers the same constructor as this class and is made known
/// with <see cref="DailyMissionsManager.Register"/>.
/// </summary>
public abstract class IDailyMission
{
    /// <summary>The string table of the missions and their screen.</summary>
    public const string TEXT_TABLE = "Halvorn.Framework.DailyMissions";

    protected IDailyMission(int difficulty, int progress, bool rewardCollected)
    {
        (this.difficulty, this.progress, this.rewardCollected) = (difficulty, progress, rewardCollected);
        Init();
    }

    /// <summary>From 1 to 4, except for the special mission.</summary>
    public int difficulty { get; }

    /// <summary>Counted so far; no more than the target once that is reached.</summary>
    public int progress { get; private set; }

    /// <summary>Set by the kind as it starts.</summary>
    public int target { get; protected set; }

    public bool rewardCollected { get; set; }

    /// <summary>Set once the target is first reached by this mission object; it is not stored.</summary>
    public bool finished { get; private set; }

    // The design names the state above and these properties over it both; the screen and the manager read the
    // properties, the kinds the state.

    public int Progress => progress;

    public int Target => target;

    public int Difficulty => difficulty;

    public bool RewardCollected
    {
        get => rewardCollected;
        set => rewardCollected = value;
    }

    public bool IsCompleted => progress >= target;

    /// <summary>
    /// Sets the target and subscribes. The base constructor runs it, before the body of the kind's own; a second call
    /// would count every event twice.
    /// </summary>
    public abstract void Init();

    public abstract string GetDescription();

    public int GetReward(int rewardBase) => rewardBase * difficulty;

    public void SetProgress(int progress)
    {
        this.progress = Math.Min(progress, target);
        if (IsCompleted && !finished)
            OnFinished();
        EventManager.Call<MissionProgress>();
    }

    public void AddProgress(long count) => SetProgress(int.CreateSaturating(progress + Math.Min(count, target)));

    protected static string Localized(string key, string fallback) =>
        LocalizationUtils.GetLocalizedString(TEXT_TABLE, key, fallback);

    /// <summary>Listens until the mission is completed or replaced.</summary>
    public void AddEventListener<T>(Action callback)
        where T : class, IGameEvent => EventManager.AddListener<T>(this, () =>
        {
            if (!IsCompleted)
                callback();
        });

    /// <inheritdoc cref="AddEventListener{T}(Action)"/>
    public void AddEventListener<T>(Action<T> callback)
        where T : class, IGameEvent => EventManager.AddListener<T>(this, gameEvent =>
        {
            if (!IsCompleted)
                callback(gameEvent);
        });

    /// <summary>Adds 1 to the progress whenever the event is raised.</summary>
    protected void CountEach<T>()
        where T : class, IGameEvent => AddEventListener<T>(() => AddProgress(1));

    /// <summary>Adds the count of each such event that moves gems.</summary>
    protected void CountGems<T>()
        where T : class, IGameEvent, Events.Progression.IItemEvent => AddEventListener<T>(moved =>
        {
            if (moved.id == BasicItems.GEM)
                AddProgress(moved.count);
        });

    /// <summary>Marks the mission done and says so.</summary>
    public void OnFinished()
    {
        finished = true;
        EventManager.Call<MissionComplete>();
    }
}
