namespace Halvorn.Framework;

/// <summary>
/// Warning signs. Each is reported once as "Base" when its situation arises, and once as "RedFlag" when things go
/// wrong in it, so that the ratio of the two tells how many players it hits.
/// </summary>
public sealed class RedFlags() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "red-flags.bin";
    public const int SAVE_FILE_VERSION = 0;

    private readonly OneTimeEvents baseQueue = new(name => Analytics.SendRedFlagEvent(name, "Base"));
    private readonly OneTimeEvents redFlagQueue = new(name => Analytics.SendRedFlagEvent(name, "RedFlag"));

    public static RedFlags instance => Singleton.Get<RedFlags>();

    public static void Add(string name, Func<bool> baseCondition, Func<bool> redFlagCondition)
    {
        HDebug.Assert(name is not null, "RedFlag name is null");
        HDebug.Assert(baseCondition is not null, "RedFlag base condition is null");
        HDebug.Assert(redFlagCondition is not null, "RedFlag red flag condition is null");

        // Such a flag waits in vain: without a name it cannot be reported, and a missing condition never holds.
        Func<bool> holds = name is null ? Never : baseCondition ?? Never;
        Func<bool> goesWrong = redFlagCondition ?? Never;
        instance.baseQueue.Add(name ?? "", holds);
        instance.redFlagQueue.Add(name ?? "", () => holds() && goesWrong());
    }

    protected override void Created() => Singleton.SetInstance(this);

    private static bool Never() => false;

    protected override void Init()
    {
        base.Init();
        StartRoutine(baseQueue.SendWhenDue(Save));
        StartRoutine(redFlagQueue.SendWhenDue(Save));
    }

    protected override Action Read(GameSave save) => baseQueue.Read(save) + redFlagQueue.Read(save);

    protected override void Write(GameSave save)
    {
        baseQueue.Write(save);
        redFlagQueue.Write(save);
    }
}
