namespace Halvorn.Framework;

/// <summary>Counts the consecutive days on which the game has run.</summary>
public sealed class RetentionManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "retention.bin";
    public const int SAVE_FILE_VERSION = 0;
    private const float CHECK_INTERVAL = 5;

    private DateTime firstTime;
    private DateTime consecutiveStartTime;
    private int consecutiveDayCount;

    public static RetentionManager instance => Singleton.Get<RetentionManager>();

    private static DateTime now => Host.Current.Clock.Now;

    /// <summary>The length of the current run of days, today included.</summary>
    public static int GetConsecutiveDayCount() => instance.consecutiveDayCount;

    public override void InitFirstTime()
    {
        firstTime = now;
        StartCounting();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init()
    {
        base.Init();
        StartRoutine(CountDays());
    }

    protected override Action Read(GameSave save)
    {
        var stored = (save.ReadDate(default), save.ReadDate(default), Math.Max(1, save.ReadInt(1)));
        return () => (firstTime, consecutiveStartTime, consecutiveDayCount) = stored;
    }

    protected override void Write(GameSave save)
    {
        save.WriteDate(firstTime);
        save.WriteDate(consecutiveStartTime);
        save.WriteInt(consecutiveDayCount);
    }

    private IEnumerator<Wait> CountDays()
    {
        while (true)
        {
            // Whole dates rather than days of the month, so that a return on the same day of a later month starts a
            // new run instead of passing for the day already counted.
            int daysPassed = (now.Date - consecutiveStartTime.Date).Days;
            if (daysPassed == consecutiveDayCount)
            {
                consecutiveDayCount++;
                Save();
            }
            else if (daysPassed != consecutiveDayCount - 1)
            {
                StartCounting();
            }

            yield return Wait.Seconds(CHECK_INTERVAL);
        }
    }

    private void StartCounting()
    {
        (consecutiveStartTime, consecutiveDayCount) = (now, 1);
        Save();
    }
}
