using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// The state of the lucky wheel. It is ready when the free spin is due; taking that begins a period, in which every
/// part pays at most once.
/// </summary>
public sealed partial class Roulette() : PeriodicFeature(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    /// <summary>The id of the reminder.</summary>
    public const string NOTIFICATION_ID = "roulette";

    public const string SAVE_FILE_NAME = "roulette.bin";
    public const int SAVE_FILE_VERSION = 0;

    /// <summary>In test mode, what is left of a period at start-up.</summary>
    private const int TEST_START_UP_SECONDS = 20;

    /// <summary>The parts that have paid in this period, in the order in which they were won.</summary>
    private List<int> usedIndices = [];

    public static Roulette instance => Singleton.Get<Roulette>();

    public RouletteConfig Config => field ??= ConfigFiles.Load<RouletteConfig>("roulette");

    /// <summary>The periods begun so far.</summary>
    public int WaitCycleCount { get; private set; }

    public bool CanSpinForFree => IsReady() && usedIndices.Count == 0 && canDraw;

    public bool CanSpinForAd =>
        !IsReady() && usedIndices.Count > 0 && usedIndices.Count <= Config.maxAdSpins && canDraw;

    protected override TimeSpan Period => Config.Period;

    protected override (string Id, string Title) Reminder => (NOTIFICATION_ID, "Your free spin is ready!");

    protected override bool RemindsAtEnd => true;

    private bool canDraw => Chances().Any(chance => chance > 0);

    public bool IsRewardAvailable(int index) => !usedIndices.Contains(index);

    public int[] GetUsedRewards() => [.. usedIndices];

    public int GetUsedRewardsCount() => usedIndices.Count;

    /// <summary>Picks an unused part by its chance; -1 when there is none.</summary>
    public int DrawPart() => HRandom.Index(Chances());

    /// <summary>Takes the free spin.</summary>
    public void OnNormalSpin()
    {
        WaitCycleCount++;
        NextTime = GetNextTime();
        ScheduleNotification(NextTime);
        Save();
    }

    /// <summary>Marks the part on which the wheel has stopped.</summary>
    public void OnSelected(int rewardIndex)
    {
        if (IsRewardAvailable(rewardIndex))
            usedIndices.Add(rewardIndex);
        Save();
    }

    public void ResetRewards()
    {
        usedIndices.Clear();
        Save();
    }

    /// <summary>Ends the period now, without saving.</summary>
    public void OverrideSetReady()
    {
        WaitCycleCount++;
        NextTime = Now;
    }

    public override void InitFirstTime()
    {
        (WaitCycleCount, NextTime, usedIndices) = (0, Now, []);
        ScheduleFirstNotification();
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init()
    {
        DebugConsole.AddCommand("reset", "Resets the timer", OverrideSetReady, "roulette");
        base.Init();
        if (IsReady())
            usedIndices.Clear();
        else if (Config.testMode)
            NextTime = Now.AddSeconds(TEST_START_UP_SECONDS);
    }

    protected override Action Read(GameSave save)
    {
        var (next, cycles, used) = (save.ReadDate(default), save.ReadInt(0), save.ReadList(() => save.ReadInt(0)));
        return () => (NextTime, WaitCycleCount, usedIndices) = (next, cycles, used);
    }

    protected override void Write(GameSave save)
    {
        save.WriteDate(NextTime);
        save.WriteInt(WaitCycleCount);
        save.WriteList(usedIndices, save.WriteInt);
    }

    private int[] Chances() => [.. Config.prizes.Select((prize, index) => IsRewardAvailable(index) ? prize.chance : 0)];
}
