namespace Halvorn.Framework;

/// <summary>
/// Warning signs. Each is reported once as "Base" when its situation arises, and once as "RedFlag" when things go
/// wrong in it, so that the ratio of the two tells how many players it hits.
/// </summary>
public sealed class RedFlags() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    private const string SAVE_FILE_NAME = "red-flags.bin";
    private const int SAVE_FILE_VERSION = 0;

    private readonly OneTimeEvents baseQueue = new(name => Analytics.SendRedFlagEvent(name, "Base"));
    private readonly OneTimeEvents redFlagQueue = new(name => Analytics.SendRedFlagEvent(name, "RedFlag"));

    public static RedFlags instance => Singleton.Get<RedFlags>();

    public static void Add(string name, Func<bool> baseCondition, Func<bool> redFlagCondition)
    {
        instance.baseQueue.Add(name, baseCondition);
        instance.redFlagQueue.Add(name, () => baseCondition() && redFlagCondition());
    }

    protected override void Created() => Singleton.SetInstance(this);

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
